namespace Tavrin.Game;

static class Exclusive
{
    /// <summary>Shows the object of this number, counted from 1, and hides the others. Any other number touches none.</summary>
    public static void Show(int number, params ReadOnlySpan<SceneObject> objects)
    {
        if (number < 1 || number > objects.Length)
            return;

        for (int i = 0; i < objects.Length; i++)
            objects[i].Active = i + 1 == number;
    }
}
