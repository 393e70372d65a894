using Engine;
using Lua;

/// <summary>
/// A shared variable holding one Lua reference of kind <typeparamref name="TRef"/>. It shares the
/// reference with whoever else holds it and never releases it; a released one reads as empty in
/// the text form only.
/// </summary>
public abstract class SharedLuaValue<TRef> : SharedVariable where TRef : LuaRef
{
    public TRef? mValue;

    public TRef? Value
    {
        get => mValue;
        set => mValue = value;
    }

    public override object? GetValue() => mValue;

    /// <exception cref="InvalidCastException">the value is neither null nor a reference of the variable's kind</exception>
    public override void SetValue(object? value) => mValue = (TRef?)value;

    public override string ToString() => mValue is null || !mValue.IsAlive ? "null" : mValue.ToString()!;
}
