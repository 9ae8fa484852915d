using System.Collections;

namespace Tavrin.Engine;

/// <summary>
/// The steps of a routine as an object that its owner keeps and sets up afresh before each run, where an iterator
/// method makes a new one every time. Restarted in the same field, such a routine allocates nothing.
/// </summary>
/// <remarks><see cref="MoveNext"/> does the work up to the next wait, leaves it in <see cref="Current"/>, and says
/// false once there is nothing more to do.</remarks>
public abstract class Steps : IEnumerator<Wait>
{
    public Wait Current { get; protected set; }

    object IEnumerator.Current => Current;

    public abstract bool MoveNext();

    void IEnumerator.Reset() => throw new NotSupportedException("Set the steps up again instead.");

    void IDisposable.Dispose() { }
}
