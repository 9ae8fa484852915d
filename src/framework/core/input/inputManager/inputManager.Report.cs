/*
 * Builds currentInputActionList as text ready to print: a header with the number of groups, a
 * block for each listed group, then totals. The public show methods differ only in the filter and
 * line text they hand to Report, which starts over on each call, so reports do not pile up.
 */
namespace Tavrin.Core;

// A written report of the bindings, for finding what shares a key.
public partial class inputManager
{
    public Key actionKeyToFilter = Key.A;
    public joystickButtons joystickButtonToFilter;
    public List<string> currentInputActionList = [];

    /// <summary>
    /// onlyKeys wins when both flags are true; with neither, the name, key and gamepad button are
    /// all written.
    /// </summary>
    public void showCurrentInputActionList(bool onlyKeys, bool onlyGamepad) =>
        Report(
            filter: null,
            action =>
                onlyKeys ? $"{action.key}"
                : onlyGamepad ? $"{action.joystickButton}"
                : $"{action.Name}  ------>  {Upper(action.key)}  ------>  {Upper(action.joystickButton)} "
        );

    public void showCurrentInputActionListByKeyFilter() =>
        Report(action => action.key == actionKeyToFilter, static action => action.Name);

    public void showCurrentInputActionListByJoystickFilter() =>
        Report(action => action.joystickButton == joystickButtonToFilter, static action => action.Name);

    public void clearInputActionListText() => currentInputActionList.Clear();

    static string Upper(object value) => $"{value}".ToUpperInvariant();

    /// <summary>
    /// A null filter lists each group, even an empty one, and writes no found count. With a filter,
    /// groups without a match are left out, while the closing total still counts the whole table.
    /// </summary>
    void Report(Predicate<Axes> filter, Func<Axes, string> line)
    {
        currentInputActionList = [$"TOTAL INPUT LIST AMOUNT: {multiAxesList.Count}\n\n\n"];
        int found = 0;
        foreach (var group in multiAxesList)
        {
            var actions = filter is null ? group.axes : group.axes.FindAll(filter);
            found += actions.Count;
            if (filter is null || actions.Count > 0)
                currentInputActionList.Add(
                    $"{Upper(group.axesName)}\n{string.Concat(actions.Select(action => $"     -{line(action)}\n"))}\n\n"
                );
        }
        if (filter is not null)
            currentInputActionList.Add(
                found > 0 ? $"\n\n TOTAL ACTIONS FOUND: {found}\n\n" : "\n\n NO ACTIONS FOUND\n\n"
            );
        currentInputActionList.Add($"\n\nTOTAL ACTIONS AMOUNT: {AllActions.Count()}\n\n");
    }
}
