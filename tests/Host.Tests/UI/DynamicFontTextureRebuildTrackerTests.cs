using Engine;

namespace Host.Tests.UI;

public sealed class DynamicFontTextureRebuildTrackerTests : IDisposable
{
    private const string ManyGlyphs = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    private readonly UiWorld _world = new();
    private readonly List<DynamicFontTextureRebuildTracker> _trackers = [];

    public void Dispose()
    {
        // the tracker keeps its first instance for the process; a destroyed one counts as none
        foreach (var tracker in _trackers) Engine.Object.DestroyImmediate(tracker.gameObject);
        _world.Dispose();
    }

    private DynamicFontTextureRebuildTracker Tracker()
    {
        var tracker = new GameObject("tracker").AddComponent<DynamicFontTextureRebuildTracker>();
        _trackers.Add(tracker);
        return tracker;
    }

    private IEnumerable<string> SizeLines => _world.LoggedOf(LogType.Log).Where(l => l.StartsWith("Texture of dynamic font", StringComparison.Ordinal));

    [Fact]
    public void Rebuilds_each_rebuilt_font_once_per_pass_and_logs_its_texture_size()
    {
        Tracker();
        Font font = Font.LoadFromFile(Font.DefaultFontPath);
        font.name = "Tracked";
        var text = _world.Add<Text>("text", 400f, 300f);
        text.font = font;
        text.text = "abc";
        UiWorld.Step();
        Assert.Equal(["Get RebuildForFont method is: Void RebuildForFont(Engine.Font)"],
            _world.LoggedOf(LogType.Log).Where(l => l.StartsWith("Get ", StringComparison.Ordinal)));

        font.RequestCharactersInTexture(ManyGlyphs, 120);
        font.RequestCharactersInTexture("abcdefghijklmnopqrstuvwxyz", 120);
        UiWorld.Step();

        Texture2D texture = font.material.mainTexture!;
        Assert.Equal([$"Texture of dynamic font \"Tracked\" is enlarged to {texture.width}x{texture.height}."], SizeLines);
        UiWorld.Step();
        Assert.Single(SizeLines);
    }

    [Fact]
    public void A_second_tracker_logs_one_error_and_removes_its_object()
    {
        DynamicFontTextureRebuildTracker first = Tracker(), second = Tracker();
        UiWorld.Step();

        Assert.Equal(["There is only one DynamicFontTextureRebuildTracker instance allowed!"], _world.LoggedOf(LogType.Error));
        Assert.False(second.Exists());
        Font font = Font.LoadFromFile(Font.DefaultFontPath);
        font.RequestCharactersInTexture(ManyGlyphs, 120);
        UiWorld.Step();
        Assert.Single(SizeLines);
        Assert.True(first.Exists());
    }

    [Fact]
    public void A_record_of_a_missing_font_stays_clean_with_a_warning_and_is_skipped()
    {
        var record = new FontRecord(null);
        Assert.False(record.dirty);
        Assert.False(record.needsRebuild());
        Assert.Equal(["You need a actual font to validate!"], _world.LoggedOf(LogType.Warning));

        Font font = Font.LoadFromFile(Font.DefaultFontPath);
        var live = new FontRecord(font);
        Assert.True(live.needsRebuild());
        Engine.Object.DestroyImmediate(font);
        Assert.False(live.needsRebuild());
        live.markDirty();
        Assert.False(live.dirty);
    }
}
