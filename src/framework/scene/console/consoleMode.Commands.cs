/*
 * Takes an entered line from text to effect. checkCurrentCommand records the line in the history,
 * finds its entry in the table, reads the parameters that the entry declares and raises the
 * entry's events, logging a message for each outcome. The operations below it are public methods
 * without typed arguments for such events to call; spawnObject therefore reads its object and
 * amount from previousTextWritten, which must be set before the command runs. Output goes through
 * createNewCommandText, which also keeps the row count that scrolling relies on.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Tavrin.Core;
using Tavrin.Health;
using Tavrin.Vehicles;

namespace Tavrin.SceneTools;

// Entering a line: finding its command, reading its amount, truth value or name, and the operations that commands
// are bound to.
public partial class consoleMode
{
    /// <summary>
    /// Splitting on this leaves the runs of digits, with an empty piece where the line begins or
    /// ends in other text: "spawn box 12" gives "" and "12". A minus sign is a separator too, so
    /// amounts are never negative.
    /// </summary>
    static readonly Regex NonDigits = new(@"\D+", RegexOptions.CultureInvariant);
    /// <summary>
    /// Needs a blank before the digits, so a name such as "box2" keeps its 2.
    /// </summary>
    static readonly Regex TrailingNumber = new(@"\s+\d+$", RegexOptions.CultureInvariant);

    /// <summary>Runs one entered line; true when a command ran.</summary>
    public bool checkCurrentCommand(string currentCommand)
    {
        // An empty line shows a bare prompt in the log but does not enter the history.
        if (currentCommand.Length == 0)
        {
            createNewCommandText("> ");
            return false;
        }

        // Puts the history back at its newest line, so the next arrow key shows the line just
        // entered.
        arrowKeyPressed = false;
        previousCommandList.Add(currentCommand);
        previousCommandListIndex = previousCommandList.Count - 1;
        (autocompletingCommand, currentAutocompleteCommandIndex, currentAutocompleteCommandFound) = (false, 0, "");
        createNewCommandText("> " + currentCommand);
        string line = currentCommand.ToLowerInvariant();

        // The first fitting entry in table order wins. A command without parameters must equal the
        // whole line, while one with parameters need only occur in it: if "kill" takes a name and
        // stands before "kill all", the line "kill all" runs "kill".
        var command = commandInfoList.Find(entry =>
        {
            string name = entry.Name.ToLowerInvariant();
            return name == line || entry.TakesParameters && line.Contains(name, StringComparison.Ordinal);
        });
        if (command == null)
        {
            createNewCommandText(incorrectCommandMessage);
            return false;
        }

        bool wrong = false;
        string nameValue = "";
        int amount = 0;
        if (command.containsName)
        {
            // The name is cut from the lower-case line, so events receive it in lower case. For a
            // command without an amount, a number anywhere in the line makes it wrong.
            nameValue = line.Replace(command.Name.ToLowerInvariant() + " ", "", StringComparison.Ordinal);
            wrong = nameValue.Length == 0 || (!command.containsAmount && ParsesAnyNumber(line));
        }
        if (command.containsAmount)
        {
            wrong = !TryReadAmount(line, out amount);
            if (command.containsName && !wrong)
            {
                // The amount comes last: only the trailing number and its blank leave the name.
                var trailing = TrailingNumber.Match(nameValue);
                if (trailing.Success)
                    nameValue = nameValue[..trailing.Index];
                // "spawn box 12" leaves the name "box" and the amount 12. "spawn 12" leaves just
                // "12", which has no blank before it, so there is no match and the line is refused
                // for lack of a name.
                wrong = !trailing.Success || nameValue.Trim().Length == 0;
            }
        }
        bool truth = false;
        if (command.containsBool)
        {
            truth = line.Contains("true", StringComparison.Ordinal);
            wrong = !truth && !line.Contains("false", StringComparison.Ordinal);
            if (showDebugPrint)
                Log.Info(truth.ToString());
        }

        if (wrong)
        {
            createNewCommandText(command.incorrectParametersText);
            return false;
        }

        // Each list gets its own value, in the order amount, truth value, name; eventToCall is not
        // raised in this mode.
        if (command.eventSendValues)
        {
            if (command.containsAmount)
                command.eventToCallAmount.Raise(amount);
            if (command.containsBool)
                command.eventToCallBool.Raise(truth);
            if (command.containsName)
            {
                if (showDebugPrint)
                    Log.Info(nameValue);
                command.eventToCallName.Raise(nameValue);
            }
        }
        else if (command.eventToCall.Count > 0)
            command.eventToCall.Raise();
        // Logged after the events, so it appears below any lines that the operation itself wrote.
        createNewCommandText(command.commandExecutedText);
        return true;
    }

    static bool ParsesAnyNumber(string line) =>
        NonDigits.Split(line).Any(static piece => int.TryParse(piece, CultureInfo.InvariantCulture, out _));

    /// <summary>The number of the line's last piece of digits; false when it holds none.</summary>
    bool TryReadAmount(string line, out int amount)
    {
        amount = 0;
        bool any = false;
        foreach (string piece in NonDigits.Split(line))
        {
            // A run of digits too large for an int does not parse; if it is the line's only
            // number, the result is false.
            if (int.TryParse(piece, NumberStyles.None, CultureInfo.InvariantCulture, out int value))
            {
                (amount, any) = (value, true);
                if (showDebugPrint)
                    Log.Info(piece);
            }
            else
                amount = 0;
        }
        return any;
    }

    /// <summary>Adds a line to the log; an empty text adds nothing.</summary>
    public void createNewCommandText(string commandContent)
    {
        if (string.IsNullOrEmpty(commandContent) || currentConsoleCommandText == null)
            return;

        // The prompt itself is the template for the new line, so without a prompt nothing can be
        // logged.
        var copy = currentConsoleCommandText.Object.Copy(Vec3.Zero, Quat.Identity, commandTextParent);
        copy.Transform.LocalScale = Vec3.One;
        var line = copy.Get<Text>();
        line.Value = commandContent;
        commandTextGameObjectList.Add(copy);
        // Moves the prompt behind the new copy among its siblings, so that it stays the last line.
        currentConsoleCommandText.Transform.SiblingIndex = int.MaxValue;
        currentConsoleCommandText.Value = ">";
        // Counts rows, not lines: a text that wraps to two rows adds 2. ShowNewest computes its
        // position from this total, so it has to come after.
        numberOfLines += FitRows(line);
        ShowNewest();
    }

    public void setScrollRectPosition(Vec3 position)
    {
        // An older routine left running would switch vertical scrolling back on before the new one
        // has finished its wait.
        Stop(scrollRectCoroutine);
        scrollRectCoroutine = Run(Scrolling(position));
    }

    IEnumerator<Wait> Scrolling(Vec3 position)
    {
        // Vertical scrolling is off while the position is set and for a short wait after it, then
        // on again.
        if (commandListScrollRect != null)
            commandListScrollRect.Vertical = false;
        if (commandTextParentRectTransform != null)
            commandTextParentRectTransform.Transform.LocalPosition = position;
        yield return Wait.Seconds(0.01f);
        if (commandListScrollRect != null)
            commandListScrollRect.Vertical = true;
    }

    public void showCommandList()
    {
        foreach (var command in commandInfoList)
            createNewCommandText(command.Name + " -> " + command.description);
    }

    public void clearCommandList()
    {
        // Destroyed copies stay in the list, so the test skips those that an earlier call removed.
        foreach (var line in commandTextGameObjectList)
            if (line != null && !line.IsDestroyed)
                line.Destroy();
        setScrollRectPosition(Vec3.Zero);
        numberOfLines = 0;
        // Clears the arrow-key history along with the visible lines; Recall handles the empty
        // history.
        previousCommandList.Clear();
        previousCommandListIndex = 0;
    }

    /// <summary>The scene's catalogue of object templates, which its managers provide.</summary>
    public void checkPrefabsManager()
    {
        // Only a successful lookup is remembered; after a failure the next call tries again.
        if (prefabsManagerLocated)
            return;
        mainPrefabsManager = TVR_Utils.addPrefabsManagerToScene();
        prefabsManagerLocated = mainPrefabsManager != null;
    }

    /// <summary>Spawns the catalogued object that the last line names, as many as it says.</summary>
    public void spawnObject()
    {
        checkPrefabsManager();
        if (!prefabsManagerLocated)
        {
            Log.Info(NoCatalogueWarning);
            createNewCommandText(UnknownObjectText);
            return;
        }

        // For "spawn wooden box 3" the rest is " wooden box 3"; the amount is 3 and the name,
        // after cutting " 3" and trimming, "wooden box". Without a number the amount is 0, which
        // is refused below with the unknown object text.
        string rest = previousTextWritten.Replace("spawn", "", StringComparison.Ordinal);
        if (rest.Length == 0)
            return;
        TryReadAmount(rest, out int amount);
        var trailing = TrailingNumber.Match(rest.TrimEnd());
        string name = trailing.Success ? rest.TrimEnd()[..trailing.Index] : rest;
        name = name.Trim();
        if (name.Length == 0)
            return;

        var template = mainPrefabsManager.getPrefabGameObject(name);
        if (template == null || amount < 1)
        {
            createNewCommandText(UnknownObjectText);
            return;
        }

        var origin = spawnPosition != null ? spawnPosition : Transform;
        float offset = mainPrefabsManager.getPrefabSpawnOffset(name);
        for (int i = 0; i < amount; i++)
        {
            // Scatters the copies around the origin, within maxRadiusToInstantiate; the
            // catalogue's offset then moves each one along the origin's forward direction.
            var position = origin.Position + Rng.InsideUnitSphere * maxRadiusToInstantiate;
            if (offset != 0)
                position += origin.Forward * offset;
            spawnGameObject(template, position, origin.Rotation);
        }
    }

    public static SceneObject spawnGameObject(SceneObject objectToSpawn, Vec3 position, Quat rotation)
    {
        var copy = objectToSpawn.Copy(position, rotation);
        // Makes the copy active even when its template is not.
        copy.Active = true;
        return copy;
    }

    public void showSpawnObjectsList()
    {
        checkPrefabsManager();
        if (!prefabsManagerLocated)
            return;
        foreach (var category in mainPrefabsManager.prefabTypeInfoList)
        foreach (var template in category.prefabInfoList)
            createNewCommandText(template.Name);
    }

    public void killAllEnemies() => killCharacters(false);

    public void killAllCharacters() => killCharacters(true);

    /// <summary>Kills every living character; without <paramref name="killAllCharacters"/>, players and friends live.</summary>
    public void killCharacters(bool killAllCharacters)
    {
        foreach (var character in TVR_Utils.FindObjectsOfTypeAll<health>())
        {
            if (character.dead)
                continue;
            // The "or" joins the two patterns, so this reads as a tag equal to "Player" or equal
            // to "friend", with case respected.
            if (!killAllCharacters && character.Object.Tag is "Player" or "friend")
                continue;
            character.killByButton();
        }
    }

    public void destroyAllVehicles()
    {
        foreach (var vehicle in TVR_Utils.FindObjectsOfTypeAll<vehicleHUDManager>())
            vehicle.destroyVehicle();
    }
}
