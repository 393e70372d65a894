using Engine;

namespace Lua.Tests.Fixtures;

/// <summary>A host class with one member of each kind the binding conventions deal with.</summary>
public class Sample
{
    public static string? Version = "1.0";

    public int Number;
    public float Ratio;
    public bool Flag;
    public string? Text;
    public Sample? Other;
    public SampleComponent? Component;
    public int ReadOnlyValue => 42;

    public int TakeInt(int value) => value;

    public string? Echo(string? text) => text;

    public bool TakeBool(bool value) => value;

    public double Add(double value) => Number + value;

    /// <summary>Writes into the array it is given, so tests can see whether the script's value changed.</summary>
    public int Scribble(byte[]? bytes)
    {
        if (bytes is null) return -1;
        for (int i = 0; i < bytes.Length; i++) bytes[i] = (byte)'z';
        return bytes.Length;
    }

    public string Over(int value) => "int " + value;

    public string Over(string value) => "string " + value;

    public string Over(Vector3 value) => "vector " + value.x;

    public int Count(object?[]? values) => values?.Length ?? -1;

    public event Action? OnFire;

    public Action<int>? Listener;

    public IReadOnlyList<Delegate> FireListeners => OnFire?.GetInvocationList() ?? [];

    public void Fire() => OnFire?.Invoke();

    public override string ToString() => "Sample " + Number;
}

public class DerivedSample : Sample;

public class Plain;

/// <summary>Registered with the Lua class of Sample as its base, though it is no Sample.</summary>
public class Impostor;

public class Unregistered : Sample;

public class SampleComponent : Engine.Object;
