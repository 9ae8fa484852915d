/*
 * Gives health its weakSpot type, a name paired with a transform, which a Hit can carry, and
 * naming calls with empty bodies.
 */
namespace Tavrin.Health;

public partial class health : healthManagement
{
    public void setAllyNewNameIngame(string name) { }

    public void setEnemyNewNameIngame(string name) { }

    public void updateNameWithAlly() { }

    public void updateNameWithEnemy() { }

    public class weakSpot
    {
        public string name = "";
        public Transform spotTransform;
    }
}
