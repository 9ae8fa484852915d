namespace Tavrin.Weapons;

/// <summary>Lands and stays armed, until its time or its budget of contacts runs out.</summary>
public class laserMine : projectileSystem
{
    public bool disableByTime;

    /// <summary>Seconds from landing.</summary>
    public float timeToDisable;
    public bool infiniteEnergy;
    public int numberOfContactsToDisable;

    int currentNumberOfContacts;

    public void checkObjectDetected(Collider other)
    {
        if (!StopAt(other))
            return;

        attachProjectileToSurface();
        if (disableByTime)
            disableBullet(timeToDisable);
        else
            projectilePaused = true;
    }

    /// <summary>Called by whatever the mine hurts people with.</summary>
    public void increaseNumberOfContacts()
    {
        if (infiniteEnergy || ++currentNumberOfContacts < numberOfContactsToDisable || Info is null)
            return;

        disableBullet(0);
        projectilePaused = false;
    }

    public override void resetProjectile()
    {
        base.resetProjectile();
        currentNumberOfContacts = 0;
    }
}
