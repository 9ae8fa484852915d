using System.Runtime.CompilerServices;

namespace Tavrin.Core;

/// <summary>Reuses short-lived objects: one stack of inactive instances per template, for the whole run.</summary>
public static class TVR_PoolingSystem
{
    const int DEFAULT_POOL_SIZE = 3;

    /// <summary>Marks an instance with the pool that it goes back to.</summary>
    public class PoolMember : Component
    {
        internal Pool myPool;

        /// <summary>On the stack, where a second entry would hand one instance to two users.</summary>
        internal bool isStored;
        internal int life;
    }

    internal sealed class Pool(SceneObject prefab, int capacity)
    {
        readonly Stack<PoolMember> inactive = new(capacity);
        int nextId = 1;

        public SceneObject Take(Vec3 position, Quat rotation)
        {
            var instance = TakeStored() ?? Create(position, rotation);
            instance.Transform.SetPose(position, rotation);
            instance.Transform.SkipBlending();
            instance.Active = true;
            return instance;
        }

        public void Store(PoolMember member)
        {
            if (member.isStored)
                return;

            member.isStored = true;
            member.Object.Active = false;
            inactive.Push(member);
        }

        SceneObject TakeStored()
        {
            while (inactive.TryPop(out var member))
            {
                member.isStored = false;
                if (member == null)
                    continue;

                member.life++;
                return member.Object;
            }
            return null;
        }

        SceneObject Create(Vec3 position, Quat rotation)
        {
            var instance = prefab.Copy(position, rotation);
            instance.Name = $"{prefab.Name} ({nextId++})";
            instance.GetOrAdd<PoolMember>().myPool = this;
            return instance;
        }
    }

    /// <summary>Weak, so that the pools of a finished scene's templates go with them.</summary>
    static ConditionalWeakTable<SceneObject, Pool> pools =>
        Application.Shared<ConditionalWeakTable<SceneObject, Pool>>();

    /// <summary>Creates a template's pool, empty, unless it exists.</summary>
    public static void Init(SceneObject prefab, int quantity = DEFAULT_POOL_SIZE)
    {
        if (prefab != null)
            PoolOf(prefab, quantity);
    }

    /// <summary>Makes the pool hold at least so many inactive instances.</summary>
    public static void Preload(SceneObject prefab, int quantity = 1)
    {
        var instances = new SceneObject[quantity];
        var pool = PoolOf(prefab, quantity);
        for (int i = 0; i < quantity; i++)
            instances[i] = pool.Take(Vec3.Zero, Quat.Identity);
        Array.ForEach(instances, Despawn);
    }

    /// <summary>An active instance at a pose: the one despawned last, or a new one.</summary>
    public static SceneObject Spawn(
        SceneObject prefab,
        Vec3 position,
        Quat rotation,
        int quantity = DEFAULT_POOL_SIZE
    ) => PoolOf(prefab, quantity).Take(position, rotation);

    /// <summary>Returns an instance to its pool. Any other object is destroyed, unless time stands still.</summary>
    public static void Despawn(SceneObject instance)
    {
        if (instance.Get<PoolMember>() is { myPool: { } pool } member)
        {
            pool.Store(member);
            return;
        }

        Log.Info($"Object '{instance.Name}' wasn't spawned from a pool. Destroying it instead.");
        if (Time.Delta > 0)
            instance.Destroy();
    }

    /// <summary>How often an object has been reused, which tells this use of it from the last.</summary>
    public static int LifeOf(SceneObject instance) => instance.TryGet(out PoolMember member) ? member.life : 0;

    static Pool PoolOf(SceneObject prefab, int capacity)
    {
        if (!pools.TryGetValue(prefab, out var pool))
            pools.Add(prefab, pool = new Pool(prefab, capacity));
        return pool;
    }
}
