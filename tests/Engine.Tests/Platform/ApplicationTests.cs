/*
 * Checks the process-wide state of Application: where the persistent and cache folders resolve,
 * which flags follow from the platform, and how a quit reaches its listeners and the saved
 * settings. The tests write straight to static members, so state would leak from one to the next.
 * xUnit builds a new instance for each test, which makes the field initialisers capture the values
 * beforehand and Dispose put them back.
 */
namespace Engine.Tests.Platform;

public sealed class ApplicationTests : IDisposable
{
    /// <summary>
    /// Null when the variable was not set; passing that null back in Dispose removes the variable
    /// again.
    /// </summary>
    private readonly string? _xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
    private readonly string _product = Application.productName;

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", _xdg);
        Application.productName = _product;
        // Null drops the override, so the folder is worked out from the environment and product
        // name again.
        Application.persistentDataPath = null;
        Application.platform = RuntimePlatform.LinuxPlayer;
        // A quit stays requested once made, so without this a later test would start with
        // IsQuitRequested true.
        Application.ResetQuit();
    }

    [Fact]
    public void Persistent_folder_defaults_to_the_user_data_home_and_product_name()
    {
        // The trailing slash must not be doubled when the product name is joined on.
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/srv/data/");
        Application.productName = "Sample";
        Assert.Equal("/srv/data/Sample", Application.persistentDataPath);
        Assert.Equal("/srv/data/Sample/Cache", Application.temporaryCachePath);

        // Both inputs change after the path has been read once, so a path cached at that first
        // read would fail here.
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", null);
        Application.productName = "Other";
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        Assert.Equal(home + "/.local/share/Other", Application.persistentDataPath);

        Application.persistentDataPath = "/tmp/set";
        Assert.Equal("/tmp/set", Application.persistentDataPath);
        Assert.Equal("/tmp/set/Cache", Application.temporaryCachePath);
        Application.persistentDataPath = null;
        Assert.Equal(home + "/.local/share/Other", Application.persistentDataPath);
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, 11, true, false)]
    [InlineData(RuntimePlatform.IPhonePlayer, 8, true, false)]
    [InlineData(RuntimePlatform.OSXEditor, 0, false, true)]
    [InlineData(RuntimePlatform.LinuxPlayer, 13, false, false)]
    public void Platform_kind_drives_the_derived_flags(RuntimePlatform platform, int code, bool mobile, bool editor)
    {
        Application.platform = platform;
        Assert.Equal(code, (int)Application.platform);
        Assert.Equal(mobile, Application.isMobilePlatform);
        Assert.Equal(editor, Application.isEditor);
    }

    [Fact]
    public void Quit_raises_quitting_once_to_every_listener_and_stores_the_settings()
    {
        // Receives the save made by Quit, and lives to the end of the method so that prefs.json
        // can still be read there.
        using var folder = new TempFolder();
        int raised = 0;
        Action onQuit = () =>
        {
            raised++;
            PlayerPrefs.SetInt("saved_on_quit", 1);
        };
        Action failing = () => throw new InvalidOperationException("listener");
        // Subscribed ahead of onQuit, so its exception comes while a listener is still waiting to
        // be called.
        Application.quitting += failing;
        Application.quitting += onQuit;
        try
        {
            Assert.False(Application.IsQuitRequested);
            Application.Quit();
            Application.Quit();
        }
        finally
        {
            Application.quitting -= failing;
            Application.quitting -= onQuit;
        }
        // The failing listener neither stopped the next one nor the save.
        Assert.Equal(1, raised);
        Assert.True(Application.IsQuitRequested);
        Assert.Contains("saved_on_quit", File.ReadAllText(Path.Combine(folder.Path, "prefs.json")));
    }
}
