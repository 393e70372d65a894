using Lua;

namespace BrevintaNS;

/// <summary>Lua enumeration <c>BrevintaNS.BannerADPosition</c>: where <c>showBannerAd</c> puts the banner.</summary>
[LuaEnum(typeof(BannerADPosition), "BannerADPosition")]
internal static partial class BannerADPositionWrap;
