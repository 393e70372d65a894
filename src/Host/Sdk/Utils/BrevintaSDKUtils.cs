/*
 * Sends fixed event names through one private helper, and chooses between two addresses when
 * another app is to be opened. Both paths end in the shared BrevintaSDK, and nothing is remembered
 * between calls.
 */
namespace BrevintaNS;

/// <summary>The promotion pages' events, and opening another app's page: the app when installed, else its web page.</summary>
public class BrevintaSDKUtils
{
    public const string FacebookPackage = "com.facebook.katana";

    private static readonly BrevintaSDKUtils s_instance = new();

    public static BrevintaSDKUtils getInstance() => s_instance;

    public void stuffHomePageImpression() => LogEvent("stuff_homepage");

    public void stuffRewardPageImpression() => LogEvent("stuff_impression");

    public void stuffRewardPageRewardBtnClick() => LogEvent("stuff_click");

    public void stuffRewardPageRewardSuccess() => LogEvent("stuff_get_success");

    public void stuffRewardPageImpressionFree() => LogEvent("stuff_impression_free");

    public void stuffRewardPageRewardBtnClickFree() => LogEvent("stuff_click_free");

    public void stuffRewardPageRewardSuccessFree() => LogEvent("stuff_get_success_free");

    public void openThirdAppByUrl(string packageName, string appUrl, string webUrl)
    {
        BrevintaSDK sdk = BrevintaSDK.getInstance();
        // The install check runs on every call, and both outcomes go through openWebPage: with the
        // package absent, webUrl is opened and appUrl goes unused.
        sdk.openWebPage(sdk.checkAppInstalled(packageName) ? appUrl : webUrl);
    }

    public void openFacebookByUrl(string appUrl, string webUrl) => openThirdAppByUrl(FacebookPackage, appUrl, webUrl);

    /// <summary>
    /// Each stuff event passes through here, so changing the true flag changes it for all of them.
    /// </summary>
    private static void LogEvent(string eventName) => BrevintaSDK.getInstance().logEvent(eventName, true);
}
