namespace Tavrin.Weapons;

/// <summary>The weapon in use, or both of a pair: something to loop over without allocating. Missing ones are skipped.</summary>
public struct WeaponsInHand(IKWeaponSystem first, IKWeaponSystem second = null)
{
    int visited;

    public IKWeaponSystem Current { get; private set; }

    public readonly WeaponsInHand GetEnumerator() => this;

    public bool MoveNext()
    {
        while (visited < 2)
            if ((Current = visited++ == 0 ? first : second) != null)
                return true;
        return false;
    }

    public readonly bool Any(Func<IKWeaponSystem, bool> test) =>
        (first != null && test(first)) || (second != null && test(second));

    /// <summary>False when there is no weapon at all.</summary>
    public readonly bool All(Func<IKWeaponSystem, bool> test) =>
        first != null && test(first) && (second == null || test(second));
}
