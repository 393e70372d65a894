/*
 * Joins a GameEvent's listener list on enable and leaves it on disable; in between, the asset's
 * raise methods call the OnEventRaised overload of their payload type, which invokes the matching
 * response list. A list is checked only when its kind is raised, so kinds never raised may stay
 * null. Because a raise walks a snapshot, a listener disabled by an earlier response of the same
 * raise still answers it.
 */
using Engine;

/// <summary>
/// Answers the raises of <see cref="Event"/> while enabled, firing the response list of the raise's
/// payload kind. It leaves the asset it registered with, even when <see cref="Event"/> was replaced
/// meanwhile.
/// </summary>
public sealed class GameEventListener : MonoBehaviour
{
    public GameEvent? Event;
    public ResponseString? responseString;
    public ResponseInt? responseInt;
    public ResponseBool? responseBool;
    public ResponseFloat? responseFloat;
    public ResponseObject? responseObject;
    public Response? response;

    /// <summary>
    /// Null unless an enable succeeded, so OnDisable does nothing after an OnEnable that threw for
    /// lack of an event.
    /// </summary>
    private GameEvent? _registeredWith;

    public void OnEventRaised() => Required(response, nameof(response)).Invoke();

    public void OnEventRaised(int value) => Required(responseInt, nameof(responseInt)).Invoke(value);

    public void OnEventRaised(float value) => Required(responseFloat, nameof(responseFloat)).Invoke(value);

    public void OnEventRaised(bool value) => Required(responseBool, nameof(responseBool)).Invoke(value);

    public void OnEventRaised(string? value) => Required(responseString, nameof(responseString)).Invoke(value!);

    public void OnEventRaised(Engine.Object? value) => Required(responseObject, nameof(responseObject)).Invoke(value!);

    protected override void OnEnable()
    {
        GameEvent asset = Event ?? throw new NullReferenceException($"The listener '{name}' has no event to listen to.");
        asset.RegisterListener(this);
        _registeredWith = asset;
    }

    protected override void OnDisable()
    {
        _registeredWith?.UnRegisterListener(this);
        _registeredWith = null;
    }

    /// <summary>
    /// The exception leaves through the raise's loop, so listeners registered before this one miss
    /// that raise. Returning T keeps the payload-typed Invoke available.
    /// </summary>
    private T Required<T>(T? responseList, string field) where T : PersistentEventBase =>
        responseList ?? throw new NullReferenceException($"The listener '{name}' has no {field}.");

    public class Response : PersistentEvent;

    public class ResponseInt : PersistentEvent<int>;

    public class ResponseBool : PersistentEvent<bool>;

    public class ResponseString : PersistentEvent<string>;

    public class ResponseFloat : PersistentEvent<float>;

    public class ResponseObject : PersistentEvent<Engine.Object>;
}
