/*
 * Turns one key name at a time into changes of the line being typed. checkKeyPressed filters the
 * key, lets Recall or Complete swap in a whole text for the arrow and tab keys, and then edits
 * currentTextWritten and redraws the prompt. Recall and Complete do not write the line themselves:
 * they empty it and leave their text in originalKeyPressed, which the common append step adds as
 * if it had been typed. Enter hands the line to checkCurrentCommand and then empties it.
 */
namespace Tavrin.SceneTools;

// One key at a time: letters and digits, the blank, deletion, capitals, the history on the arrows and completion on
// the tab key.
public partial class consoleMode
{
    public void checkKeyPressed(string keyPressed)
    {
        originalKeyPressed = keyPressed;
        string key = keyPressed.ToLowerInvariant();
        if (!allowedKeysList.Contains(key))
            return;

        // The allowed list is checked against the full name, and only then is the key cut to its
        // last character: "Alpha5" types "5".
        if (key.Contains(alphaKeyName, StringComparison.Ordinal))
            key = originalKeyPressed = key[^1..];
        currentKeyPressed = key;

        if (key == upArrowKeyName || key == downArrowKeyName)
            Recall(up: key == upArrowKeyName);

        // Any allowed key other than tab ends a completion cycle, so the next tab takes its prefix
        // from the text as it then stands.
        if (key == tabKeyName)
            Complete();
        else
            (autocompletingCommand, currentAutocompleteCommandIndex, currentAutocompleteCommandFound) = (false, 0, "");

        bool entered = false;
        if (key == spaceKeyName)
            currentTextWritten += " ";
        else if (IsDeletion(key))
        {
            if (currentTextWritten.Length > 0)
                currentTextWritten = currentTextWritten[..^1];
        }
        else if (key == enterKeyName || key == returnKeyName)
            entered = true;
        else if (key == capslockKeyName || key == leftShiftKeyName)
        {
            // Returns before the append step, which would otherwise type the key's name.
            capsLockActivated = !capsLockActivated;
            return;
        }
        else
            currentTextWritten += capsLockActivated
                ? originalKeyPressed.ToUpperInvariant()
                : originalKeyPressed.ToLowerInvariant();

        ShowPrompt();
        if (entered)
        {
            // Set before the command runs, because spawnObject reads its parameters from here.
            previousTextWritten = currentTextWritten.ToLowerInvariant();
            checkCurrentCommand(currentTextWritten);
            currentTextWritten = "";
        }
        ShowNewest();
    }

    /// <summary>The first arrow after a line was entered shows the newest line; later ones walk the history.</summary>
    void Recall(bool up)
    {
        if (previousCommandList.Count == 0)
        {
            // Keeps the append step from typing the arrow key's name.
            originalKeyPressed = "";
            return;
        }
        if (arrowKeyPressed)
            previousCommandListIndex = up
                ? Math.Max(previousCommandListIndex - 1, 0)
                : Math.Min(previousCommandListIndex + 1, previousCommandList.Count - 1);
        arrowKeyPressed = true;
        if (showDebugPrint)
            Log.Info("index " + previousCommandListIndex);
        currentTextWritten = "";
        originalKeyPressed = previousCommandList[previousCommandListIndex];
    }

    /// <summary>
    /// Writes the next command that begins with what was typed; repeated tabs cycle through all of them. With no match,
    /// or nothing typed, the tab adds nothing.
    /// </summary>
    void Complete()
    {
        string typed = currentTextWritten;
        originalKeyPressed = "";
        if (typed.Length == 0)
            return;

        // After the first tab the line holds a completed name, so later tabs search with the
        // prefix kept from the first.
        string prefix = (
            currentAutocompleteCommandFound.Length > 0 ? currentAutocompleteCommandFound : typed
        ).ToLowerInvariant();
        int found = NextMatch(prefix, autocompletingCommand ? currentAutocompleteCommandIndex : -1);
        if (found < 0)
            return;

        var command = commandInfoList[found];
        originalKeyPressed = command.Name + (command.TakesParameters ? " " : "");
        currentAutocompleteCommandIndex = found;
        if (currentAutocompleteCommandFound.Length == 0)
            currentAutocompleteCommandFound = typed;
        autocompletingCommand = true;
        currentTextWritten = "";
        // With no further match the next tab starts from the top of the table: matches at 1 and 4
        // come up as 1, 4, 1.
        if (NextMatch(prefix, found) < 0)
            autocompletingCommand = false;
    }

    /// <summary>
    /// Looks strictly after the given index, so -1 searches the whole table; it gives -1 at the end
    /// and does not wrap.
    /// </summary>
    int NextMatch(string prefix, int after)
    {
        for (int i = after + 1; i < commandInfoList.Count; i++)
        {
            string name = commandInfoList[i].Name;
            if (name.Length >= prefix.Length && name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
                return i;
        }
        return -1;
    }
}
