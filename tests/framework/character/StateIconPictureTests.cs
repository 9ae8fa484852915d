namespace Tavrin.Tests.Characters;

[Collection(nameof(Window))]
public class StateIconPictureTests
{
    /// <summary>
    /// A guard who sees the hero from close beside him raises his "!" within a few metres of the camera, where its
    /// 0.7 m would fill a fifth of the view: it is drawn no taller than a mark should be. Across the yard it is drawn
    /// at its own size.
    /// </summary>
    [WindowFact]
    public void A_foes_mark_near_the_camera_stays_small_on_screen_and_far_off_keeps_its_size()
    {
        using var play = Play.Stage(_ =>
        {
            Troops.Guard(new(1.2f, 0, 0.6f), yaw: 240, name: "Near");
            Troops.Guard(new(-2, 0, 11), yaw: 170, name: "Far");
        });
        using var window = new Window(play, 640, 360);
        var eye = play.HeroCamera.mainCamera;

        foreach (var (name, near) in new[] { ("Far", false), ("Near", true) })
        {
            var icons = play.Find<Tavrin.Characters.characterStateIconSystem>(name);
            play.Until(() => icons.currentCharacterStateName != "", seconds: 3, text: $"{name} marks nothing");
            var mark = icons
                .characterStateInfoList.Find(state => state.Name == icons.currentCharacterStateName)!
                .iconGameObjectThirdPerson;

            var shown = window.Show(frames: 2);
            mark.Active = false;
            var hidden = window.Draw();
            mark.Active = true;
            int rows = RowsThatDiffer(shown, hidden);

            float depth = eye.WorldToScreen(mark.Transform.Position).Z;
            float ownSize = 0.7f / (depth * 2 * MathF.Tan(eye.FieldOfView * MathF.PI / 360)) * Screen.Height;
            float bound = StateIconsBuilder.MostViewHeight * Screen.Height;
            if (near)
            {
                Assert.True(
                    ownSize > 2 * bound,
                    $"The near mark stands {depth} m from the eye, too far to show the fault."
                );
                Assert.InRange(rows, 1, bound);
            }
            else
                Assert.InRange(rows, 0.5f * ownSize, ownSize);
        }
    }

    /// <summary>How many rows of the screen hold a pixel that differs between two pictures.</summary>
    static int RowsThatDiffer(Texture a, Texture b)
    {
        int rows = 0;
        for (int y = 0; y < a.Height; y++)
        for (int x = 0; x < a.Width; x++)
        {
            var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
            if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 0.1f)
            {
                rows++;
                break;
            }
        }
        return rows;
    }
}
