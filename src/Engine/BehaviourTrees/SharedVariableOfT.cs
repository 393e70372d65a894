namespace Engine;

/// <summary>The typed form of a shared variable.</summary>
public abstract class SharedVariable<T> : SharedVariable
{
    public T? Value { get; set; }

    public override object? GetValue() => Value;

    public override void SetValue(object? value) => Value = value is null ? default : (T)value;
}
