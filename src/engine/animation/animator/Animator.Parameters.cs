namespace Tavrin.Engine;

public sealed partial class Animator
{
    /// <summary>The number that stands for a parameter's or a state's name; the same in every run.</summary>
    public static int Hash(string? name)
    {
        uint hash = 2166136261;
        foreach (char letter in name.AsSpan())
            hash = (hash ^ letter) * 16777619;
        return (int)hash;
    }

    public float GetFloat(int id) => (float)parameters[id].Value;

    public float GetFloat(string name) => GetFloat(Hash(name));

    public void SetFloat(int id, float value) => parameters.Set(id, value);

    public void SetFloat(string name, float value) => SetFloat(Hash(name), value);

    /// <summary>Eases a parameter toward a value, which it nears in about <paramref name="dampTime"/>, by <paramref name="seconds"/> of that time.</summary>
    public void SetFloat(int id, float value, float dampTime, float seconds) =>
        parameters.Damp(id, value, dampTime, seconds);

    public void SetFloat(string name, float value, float dampTime, float seconds) =>
        SetFloat(Hash(name), value, dampTime, seconds);

    public int GetInt(int id) => (int)parameters[id].Value;

    public int GetInt(string name) => GetInt(Hash(name));

    public void SetInt(int id, int value) => parameters.Set(id, value);

    public void SetInt(string name, int value) => SetInt(Hash(name), value);

    public bool GetBool(int id) => parameters[id].Value != 0;

    public bool GetBool(string name) => GetBool(Hash(name));

    public void SetBool(int id, bool value) => parameters.Set(id, value ? 1 : 0);

    public void SetBool(string name, bool value) => SetBool(Hash(name), value);

    /// <summary>Sets a flag that stays on until a transition uses it.</summary>
    public void SetTrigger(int id) => SetBool(id, true);

    public void SetTrigger(string name) => SetTrigger(Hash(name));
}
