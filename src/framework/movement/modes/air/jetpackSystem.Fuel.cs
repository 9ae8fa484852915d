/*
 * Sets up the jetpack at start and keeps its fuel, HUD and visible object in step. OnStart makes
 * the starting fuel the slider's maximum, and TankSize reads that maximum back as the cap for
 * pickups and regeneration. While the jetpack is worn but not thrusting, Burn calls Regenerate,
 * which waits on the lastTimeUsed stamp left by the last burn.
 */
namespace Tavrin.Movement;

// The tank, its HUD, and the jetpack's own object.
public partial class jetpackSystem
{
    protected override void OnStart()
    {
        if (usedByAI)
            return;
        if (jetpack == null)
        {
            jetpackEnabled = false;
            return;
        }

        changeThrustsParticlesState(false);
        if (jetpackFuelAmount > 0)
        {
            if (jetpackSlider != null)
            {
                jetpackSlider.MaxValue = jetpackFuelAmount;
                jetpackSlider.Value = jetpackFuelAmount;
            }
            hudEnabled = true;
            updateJetpackUIInfo();
        }
        if (!jetpackEnabled || disableJetpackMeshWhenNotEquipped)
            jetpack.Active = false;
        originalJetpackEnabled = jetpackEnabled;
    }

    /// <summary>Pickups and fuel cans: adds fuel, never past a full tank.</summary>
    public void getJetpackFuel(float amount)
    {
        jetpackFuelAmount = MathF.Min(jetpackFuelAmount + amount, TankSize);
        updateJetpackUIInfo();
    }

    /// <summary>How much fuel would fill the tank.</summary>
    public float getJetpackFuelAmountToPick() => TankSize - jetpackFuelAmount;

    public void enableOrDisableJetPackMesh(bool state)
    {
        if (jetpack == null)
            return;
        // A disabled jetpack is hidden whatever the caller asks; one that hides when not worn
        // shows only if it is both asked for and worn.
        if (!jetpackEnabled)
            state = false;
        else if (disableJetpackMeshWhenNotEquipped)
            state &= jetPackEquiped;
        jetpack.Active = state;
    }

    public void removeJetpackMesh()
    {
        if (jetpack != null)
            jetpack.DestroyNow();
    }

    public void updateJetpackUIInfo()
    {
        if (jetpackSlider != null)
            jetpackSlider.Value = jetpackFuelAmount;
        // The slider follows each call, but the text changes only with the rounded amount: 41.6
        // and 41.5 both give 42, so the second writes nothing.
        int whole = (int)MathF.Round(jetpackFuelAmount, MidpointRounding.AwayFromZero);
        if (fuelAmountText == null || whole == shownFuel)
            return;

        shownFuel = whole;
        fuelAmountText.Value = jetpackFuelAmount.ToString("0", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The tank fills a while after the last burn, up to full.</summary>
    void Regenerate()
    {
        if (regenerativeSpeed <= 0 || lastTimeUsed == 0 || Time.Now <= lastTimeUsed + timeToRegenerate)
            return;

        jetpackFuelAmount += regenerativeSpeed * Time.Delta;
        if (jetpackFuelAmount >= TankSize)
        {
            jetpackFuelAmount = TankSize;
            // Zero makes the guard above return until startOrStopJetpack stamps a new time, so a
            // full tank does no more work.
            lastTimeUsed = 0;
        }
        updateJetpackUIInfo();
    }
}
