using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Tavrin.Engine;

/// <summary>A point where two colliders touch. The normal points toward the receiver of the call.</summary>
public readonly record struct ContactPoint(Vec3 Point, Vec3 Normal);

/// <summary>A contact with another collider, as its receiver sees it. It is a value, so it may be kept.</summary>
public struct Collision
{
    const int MostContacts = 4;

    Points points;
    int count;

    /// <summary>The other collider.</summary>
    public Collider Collider { get; internal set; }

    /// <summary>The receiver's collider that was touched.</summary>
    public Collider OwnCollider { get; internal set; }

    /// <summary>The other's velocity less the receiver's, before the contact acted.</summary>
    public Vec3 RelativeVelocity { get; internal set; }

    /// <summary>The other collider's body.</summary>
    public readonly Body? Body => Collider.Body;

    /// <summary>The other body's object, or the other collider's if it has no body.</summary>
    public readonly SceneObject Object => Body != null ? Body.Object : Collider.Object;

    public readonly Transform Transform => Object.Transform;

    /// <summary>At least one point, the deepest first. An exit gives the last ones there were.</summary>
    [UnscopedRef]
    public readonly ReadOnlySpan<ContactPoint> Contacts => ((ReadOnlySpan<ContactPoint>)points)[..count];

    public readonly Vec3 Point => points[0].Point;
    public readonly Vec3 Normal => points[0].Normal;

    internal void Add(ContactPoint contact)
    {
        if (count < MostContacts)
            points[count++] = contact;
    }

    /// <summary>The same contact as the other side sees it.</summary>
    internal readonly Collision Reversed()
    {
        var other = new Collision
        {
            Collider = OwnCollider,
            OwnCollider = Collider,
            RelativeVelocity = -RelativeVelocity,
        };
        foreach (var contact in Contacts)
            other.Add(contact with { Normal = -contact.Normal });
        return other;
    }

    [InlineArray(MostContacts)]
    struct Points
    {
        ContactPoint first;
    }
}
