using System.Collections;
using Engine;
using Lua;

namespace AppFramework;

/// <summary>
/// Answers one-shot questions for the device's position: starts the location service, waits
/// whole seconds of game time for it, answers a Lua function and stops the service again.
/// </summary>
public sealed class LocationManager : MonoBehaviour
{
    public const string Success = "Success";
    public const string Disabled = "Location disabled";
    public const string TimedOut = "Timed out";
    public const string Unavailable = "Unable to determine device location";

    private const float AccuracyMeters = 10f;
    private const float UpdateDistanceMeters = 10f;

    // Requests share the one device service: it is stopped when the last request using it ends.
    private static int s_requestsUsingService;

    private int _requestsUsingService;

    public static LocationManager? Instanse { get; private set; }

    /// <summary>Starts a request allowed <paramref name="max_wait_time"/> one-second waits; an answer known at once comes before this returns.</summary>
    public void locationRequest(int max_wait_time, LuaFunction? callback) => StartCoroutine(LocationRoutine(max_wait_time, callback));

    protected override void Awake() => Instanse = this;

    // Deactivation stops the routines as destruction does; their share of the service ends with them.
    protected override void OnDisable()
    {
        if (!gameObject.activeInHierarchy) ReleaseService();
    }

    // Destruction stops the routines: requests still waiting never call back.
    protected override void OnDestroy()
    {
        ReleaseService();
        if (ReferenceEquals(Instanse, this)) Instanse = null;
    }

    private void ReleaseService()
    {
        if (_requestsUsingService == 0) return;
        s_requestsUsingService -= _requestsUsingService;
        _requestsUsingService = 0;
        if (s_requestsUsingService == 0) LocationService.Stop();
    }

    private IEnumerator LocationRoutine(int maxWaitTime, LuaFunction? callback)
    {
        if (!LocationService.isEnabledByUser)
        {
            OneShotCallback.Call(callback, false, Disabled);
            yield break;
        }
        LocationService.Start(AccuracyMeters, UpdateDistanceMeters);
        s_requestsUsingService++;
        _requestsUsingService++;
        while (LocationService.status == LocationServiceStatus.Initializing && maxWaitTime > 0)
        {
            yield return new WaitForSeconds(1f);
            maxWaitTime--;
        }

        // The status is read again after the last wait, so a service that came up during it
        // answers with its reading; only a running service has a reading to give.
        LocationServiceStatus status = LocationService.status;
        LocationInfo reading = LocationService.lastData;
        _requestsUsingService--;
        if (--s_requestsUsingService == 0) LocationService.Stop();
        switch (status)
        {
            case LocationServiceStatus.Running:
                OneShotCallback.Call(callback, true, Success, reading);
                break;
            case LocationServiceStatus.Initializing:
                OneShotCallback.Call(callback, false, TimedOut);
                break;
            default:
                OneShotCallback.Call(callback, false, Unavailable);
                break;
        }
    }
}
