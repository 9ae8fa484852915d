/*
 * Looks up an entry by name and applies it to each playerActionSystem found in the scene that
 * Skips lets through. An entry can start an action, call remote events, or do both. The index of
 * the chosen entry is kept between calls.
 */
namespace Tavrin.Characters;

/// <summary>Starts a named action, or calls remote events, on every character of the scene or those near a point.</summary>
public class activateActionOnCharactersOnScene : Component
{
    public class characterActionInfo
    {
        public string Name = "";
        public bool activateAction;
        public bool ignoreCharacters;
        public List<string> tagsToIgnore = [];
        public List<SceneObject> characterObjectToIgnoreList = [];
        public bool useMaxDistance;
        public float maxDistance;
        public bool useRemoteEvents;
        public List<string> remoteEventNameList = [];
    }

    public bool activateActionEnabled = true;
    public int currentCharacterActionInfoIndex;

    /// <summary>What the distance limit is measured from.</summary>
    public Transform playerTransform;
    public List<characterActionInfo> characterActionInfoList = [];

    /// <summary>An unknown name repeats the entry of the call before.</summary>
    public void activateActionOnCharacters(string actionName)
    {
        if (!activateActionEnabled || characterActionInfoList.Count == 0)
            return;

        // If names repeat, the last entry wins. No match gives -1 and leaves the index alone.
        if (characterActionInfoList.FindLastIndex(entry => entry.Name == actionName) is >= 0 and var index)
            currentCharacterActionInfoIndex = index;

        var chosen = characterActionInfoList[currentCharacterActionInfoIndex];
        foreach (var actions in Scene.FindAll<playerActionSystem>())
        {
            if (Skips(chosen, actions.playerTransform))
                continue;
            // Starts the action under the entry's own name, which differs from the requested one
            // when an earlier entry is repeated.
            if (chosen.activateAction)
                actions.activateCustomAction(chosen.Name);
            if (chosen.useRemoteEvents && actions.mainRemoteEventSystem != null)
                actions.mainRemoteEventSystem.CallAll(chosen.remoteEventNameList);
        }
    }

    /// <summary>
    /// A tag or a listed object excludes a character if ignoreCharacters is set. A character
    /// exactly at maxDistance is still included. playerTransform is needed just for entries with a
    /// distance limit.
    /// </summary>
    bool Skips(characterActionInfo entry, Transform character) =>
        (
            entry.ignoreCharacters
            && (
                entry.tagsToIgnore.Contains(character.Object.Tag)
                || entry.characterObjectToIgnoreList.Contains(character.Object)
            )
        ) || (entry.useMaxDistance && Vec3.Distance(character.Position, playerTransform.Position) > entry.maxDistance);
}
