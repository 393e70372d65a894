/*
 * Checks loading of assets from the Resources folder below the data path, both at once and over
 * several frames. The constructor fills a temporary folder and points Application.dataPath at it;
 * Cleanup undoes both. Asynchronous requests finish only as frames go by, so those tests step
 * frames until isDone.
 */
using TestSupport;

namespace Engine.Tests.ResourceFolder;

public sealed class ResourcesTests : EngineTest
{
    private readonly string _data = Directory.CreateTempSubdirectory("resources-tests").FullName;

    public ResourcesTests()
    {
        Application.dataPath = _data;
        // Only the last extension is dropped from a name, so this file answers to "login.bundle"
        // while "login" finds Login.txt, whatever the case.
        Write("Resources/res/ui/login.bundle.bytes", [1, 2, 3]);
        Write("Resources/res/ui/Login.txt", [9]);
        Write("Resources/notes.TXT", "hi"u8.ToArray());
    }

    protected override void Cleanup()
    {
        // The path is static, so it would otherwise reach later tests and point at a deleted
        // folder.
        Application.dataPath = null!;
        Directory.Delete(_data, recursive: true);
    }

    private void Write(string relative, byte[] data)
    {
        string path = Path.Combine(_data, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, data);
    }

    [Theory]
    [InlineData("res/ui/login.bundle", new byte[] { 1, 2, 3 })]
    [InlineData("res/ui/login", new byte[] { 9 })]
    [InlineData("res/ui/LOGIN", new byte[] { 9 })]
    [InlineData("notes", new byte[] { (byte)'h', (byte)'i' })]
    public void Files_load_by_path_without_extension_as_bytes(string path, byte[] expected)
    {
        var asset = Resources.Load<TextAsset>(path)!;

        Assert.Equal(expected, asset.bytes);
    }

    [Fact]
    public void Absent_resources_and_other_types_give_none()
    {
        Assert.Null(Resources.Load("res/ui/absent"));
        Assert.Null(Resources.Load("nowhere/at/all"));
        // The file exists but is no texture, so the result is null and not an exception.
        Assert.Null(Resources.Load<Texture2D>("notes"));
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("res/../../outside")]
    [InlineData("/etc/passwd")]
    public void Paths_that_leave_the_folder_are_refused(string path)
    {
        Assert.Throws<ArgumentException>(() => Resources.Load(path));
        // The refusal comes from the call itself, not later through the request.
        Assert.Throws<ArgumentException>(() => Resources.LoadAsync(path));
    }

    [Fact]
    public void An_asynchronous_read_that_fails_unexpectedly_still_completes_without_an_asset()
    {
        // Starts the request directly with a null character in the path, which file calls reject;
        // the failure must still end in isDone.
        var read = ResourceRequest.Start("bad\0name", "bad");
        Frames.StepUntil(() => read.isDone, "the request never completed");
        Assert.Null(read.asset);
    }

    [Fact]
    public void Asynchronous_loads_and_unloading_unused_assets_finish_in_a_later_frame()
    {
        var found = Resources.LoadAsync<TextAsset>("res/ui/login.bundle");
        var absent = Resources.LoadAsync("absent");
        var unload = Resources.UnloadUnusedAssets();
        Assert.False(unload.isDone);

        Frames.StepUntil(() => found.isDone);
        Frames.StepUntil(() => absent.isDone);
        Frames.StepUntil(() => unload.isDone);

        Assert.Equal(new byte[] { 1, 2, 3 }, ((TextAsset)found.asset!).bytes);
        Assert.Null(absent.asset);
    }
}
