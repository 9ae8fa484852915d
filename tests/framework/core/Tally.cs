namespace Tavrin.Tests.Core;

/// <summary>Notes the game times at which an event is raised.</summary>
sealed class Tally
{
    public Tally(EventList source) => source.Listen(() => Times.Add(Time.Now));

    public List<float> Times { get; } = [];
    public int Count => Times.Count;
}
