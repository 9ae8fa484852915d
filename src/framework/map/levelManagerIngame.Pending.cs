/*
 * Carries an entrance's number and the transform that goes with it.
 */
namespace Tavrin.Maps;

public partial class levelManagerIngame : Component
{
    public int levelManagerID;
    public Transform spawPlayerPositionTransform;
}
