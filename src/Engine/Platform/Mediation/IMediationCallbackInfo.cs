namespace Engine;

/// <summary>
/// What the ad-mediation SDK tells about one shown advertisement. It is the SDK's own object: the
/// game only hands it on, unread.
/// </summary>
public interface IMediationCallbackInfo;
