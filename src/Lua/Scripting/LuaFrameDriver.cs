using Engine;

namespace Lua;

/// <summary>
/// Raises the scripts' frame events of a started state: the frame function with the frame time
/// and the unscaled frame time on every update, the late function on every late update, the
/// physics-step function with the fixed step on every fixed step. A Lua error comes out as a
/// <see cref="LuaException"/>, which the engine logs; the next frame runs as usual. After the
/// late event it runs the state's per-frame collection of released references.
/// </summary>
public sealed class LuaFrameDriver : MonoBehaviour
{
    private LuaState? _state;

    /// <summary>Drives this state from now on; the state must have been started.</summary>
    public void Attach(LuaState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (state.UpdateFunction is null) throw new InvalidOperationException("The Lua state has not been started.");
        _state = state;
    }

    protected override void Update()
    {
        if (Open() is { } state) state.UpdateFunction?.Call(Time.deltaTime, Time.unscaledDeltaTime);
    }

    protected override void LateUpdate()
    {
        if (Open() is not { } state) return;
        try
        {
            state.LateUpdateFunction?.Call();
        }
        finally
        {
            state.Collect();
        }
    }

    protected override void FixedUpdate()
    {
        if (Open() is { } state) state.FixedUpdateFunction?.Call(Time.fixedDeltaTime);
    }

    // A closed state has nothing left to call; the driver stays quiet until it is removed.
    private LuaState? Open() => _state is { IsOpen: true } state ? state : null;
}
