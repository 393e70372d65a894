using Engine;

namespace BrevintaNS;

/// <summary>A receiver without callbacks, for runs inside the engine's editor where no Java plugin exists.</summary>
public class BrevintaCallbackEditor : BrevintaCallbackBase
{
    /// <summary>A new object named "BrevintaCallbackManager" with this receiver on it.</summary>
    public static BrevintaCallbackEditor getCallbackComponent() =>
        new GameObject(BrevintaApiAndroid2Game.callbackObjectName).AddComponent<BrevintaCallbackEditor>();
}
