/*
 * Creates two event lists along with the component, so neither starts as null.
 */
namespace Tavrin.AI;

public partial class friendListManager : Component
{
    public EventList eventToSetCharacterAsAI = new();

    public EventList eventToSetCharacterAsPlayer = new();

    public void removeAllFriends() { }
}
