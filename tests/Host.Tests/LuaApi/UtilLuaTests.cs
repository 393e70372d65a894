using AppFramework;
using Engine;

namespace Host.Tests.LuaApi;

public sealed class UtilLuaTests : IDisposable
{
    private readonly HostScript _lua = new();

    public void Dispose() => _lua.Dispose();

    [Theory]
    [InlineData("Util.Int(2.5)", 2.0)]
    [InlineData("Util.Int(3.5)", 4.0)]
    [InlineData("Util.Int('12')", 12.0)]
    [InlineData("Util.Int(nil)", 0.0)]
    [InlineData("Util.Int(true)", 1.0)]
    [InlineData("Util.Int(Util.Long('3'))", 3.0)]
    [InlineData("math.type(Util.Int(2.5))", "integer")]
    [InlineData("Util.Float(0.125)", 0.11999999731779099)]
    [InlineData("Util.Float(1.23456) == Util.Float(1.23)", true)]
    [InlineData("Util.Float('2.5')", 2.5)]
    [InlineData("Util.Long(3000000000)", 3000000000L)]
    [InlineData("type(Util.Long(1))", "userdata")]
    [InlineData("type(Util.GetTime())", "userdata")]
    [InlineData("Util.Uid('a_b_123')", "123")]
    [InlineData("Util.Uid('plain')", "plain")]
    [InlineData("Util.Uid('ends_')", "")]
    [InlineData("Util.Uid(7)", "7")]
    [InlineData("Util.md5('abc')", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("Util.md5('abc', false)", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("#Util.md5('abc', true)", 16.0)]
    [InlineData("Util.md5RawData('abc') == Util.md5('abc', true)", true)]
    [InlineData("Util.LuaByteBuffer2Base64String('hello')", "aGVsbG8=")]
    [InlineData("Util.Base64String2LuaByteBuffer('aGVs bG8=')", "hello")]
    [InlineData("Util.Base64String2LuaByteBuffer('AAE=') == '\\0\\1'", true)]
    [InlineData("type(Util.UTF8GetBytes('é'))", "userdata")]
    [InlineData("Util.UTF8GetString(Util.UTF8GetBytes('é'))", "é")]
    [InlineData("Util.UTF8GetString('\\xff')", "\uFFFD")]
    [InlineData("Util.UTF8GetString(Util.xor(Util.xor('data', 'k3y'), 'k3y'))", "data")]
    [InlineData("type(Util.xor('data', 'k'))", "userdata")]
    [InlineData("#Util.EncryptDES('gamehost', 'hello')", 8.0)]
    [InlineData("Util.DecryptDES('gamehost', Util.EncryptDES('gamehost', 'hello'))", "hello")]
    [InlineData("Util.DecryptDES('gamehos', '12345678')", null)]
    [InlineData("Util.DecryptDES('gamehost', '1234567')", null)]
    [InlineData("Util.SearchPbFilePath('absent.bytes')", null)]
    [InlineData("Util.DataPath == Util.GetRelativePath():sub(8)", true)]
    [InlineData("Util.TempPath:sub(-6)", "/temp/")]
    [InlineData("Util.DownLoadPath:sub(-10)", "/download/")]
    [InlineData("Util.ConfigPath:sub(-8)", "/config/")]
    [InlineData("Util.AppContentPath():sub(-17)", "/StreamingAssets/")]
    [InlineData("Util.NetAvailable", true)]
    [InlineData("Util.IsWifi", true)]
    [InlineData("Util.PlayFullScreenMovie('intro.mp4')", false)]
    [InlineData("Util.PlayFullScreenMovie('intro.mp4', Color(0, 0, 0, 1))", false)]
    [InlineData("tostring(Util.New())", "AppFramework.Util")]
    public void Members_give_their_results(string expression, object? expected)
    {
        Assert.Equal(expected, _lua.Eval(expression));
    }

    [Theory]
    [InlineData("Util.Int('1.5')", "The input string '1.5' was not in a correct format.")]
    [InlineData("Util.Int({})", "cannot convert table to System.Int32")]
    [InlineData("Util.Int(Util.New())", "cannot convert AppFramework.Util to System.Int32")]
    [InlineData("Util.Long(print)", "cannot convert function to System.Int64")]
    [InlineData("Util.Float(Vector3(1, 2, 3))", "cannot convert table to System.Single")]
    [InlineData("Util.Int(1e10)", "Value was either too large or too small for an Int32.")]
    [InlineData("Util.Int()", "no overload for method takes '0' arguments")]
    [InlineData("Util.Float('x')", "The input string 'x' was not in a correct format.")]
    [InlineData("Util:Uid('a_b')", "no overload for method takes '2' arguments")]
    [InlineData("Util.Uid({})", "bad argument #1 to 'Uid' (string expected, got table)")]
    [InlineData("Util.GetTime(1)", "no overload for method takes '1' arguments")]
    [InlineData("Util.Random(1)", "invalid arguments to method: AppFramework.Util.Random")]
    [InlineData("Util.Random('1', 2)", "invalid arguments to method: AppFramework.Util.Random")]
    [InlineData("Util.md5()", "invalid arguments to method: AppFramework.Util.md5")]
    [InlineData("Util:md5('abc')", "invalid arguments to method: AppFramework.Util.md5")]
    [InlineData("Util.md5(1)", "invalid arguments to method: AppFramework.Util.md5")]
    [InlineData("Util.md5('abc', 1)", "invalid arguments to method: AppFramework.Util.md5")]
    [InlineData("Util.md5('abc', true, nil)", "Value cannot be null. (Parameter 'encoding')")]
    [InlineData("Util.md5file('/no/such/file')", "md5file() fail, error:Could not find a part of the path '/no/such/file'.")]
    [InlineData("Util.EncryptDES('gamehos', 'hello')", "EncryptDES failed: a DES key is 8 bytes and not a weak key")]
    [InlineData("Util.EncryptDES('gamehost', nil)", "Value cannot be null. (Parameter 'text')")]
    [InlineData("Util.EncryptDES({}, 'hello')", "bad argument #1 to 'EncryptDES' (string or byte[] expected, got table)")]
    [InlineData("Util.Base64String2LuaByteBuffer('not base64!')", "The input is not a valid Base-64 string")]
    [InlineData("Util.xor('data', '')", "the xor key is empty (Parameter 'key')")]
    [InlineData("Util.Child(nil, 'x')", "Object reference not set to an instance of an object.")]
    [InlineData("Util.Child(1, 'x')", "invalid arguments to method: AppFramework.Util.Child")]
    [InlineData("Util.Peer(Scene.Find('Root'), 'Panel')", "'Root' has no parent to search for 'Panel'")]
    [InlineData("Util.Child(Scene.Find('Root'), nil)", "Name cannot be null")]
    [InlineData("Util.Child(Scene.FindTransform('Root'), nil)", "Name cannot be null")]
    [InlineData("Util.ClearChild(Util.New())", "bad argument #1 to 'ClearChild' (Engine.Transform expected, got AppFramework.Util)")]
    [InlineData("Util.PlayFullScreenMovie(1, 2)", "invalid arguments to method: AppFramework.Util.PlayFullScreenMovie")]
    [InlineData("Util.LoadPbString('absent')", "no protocol file 'absent' in the debug folder")]
    [InlineData("Util.CompressFileLZMA('/no/such/file', '/tmp/x')", "Could not find a part of the path '/no/such/file'.")]
    [InlineData("Util.New(1)", "invalid arguments to ctor method: AppFramework.Util.New")]
    public void Failures_raise_their_messages(string call, string message)
    {
        new GameObject("Root");

        Assert.StartsWith(message, _lua.Error($"return {call}"));
    }

    [Fact]
    public void Child_and_Peer_take_objects_or_transforms_and_give_objects()
    {
        var root = new GameObject("Root");
        var panel = new GameObject("Panel");
        panel.transform.SetParent(root.transform);

        Assert.Same(panel, _lua.Eval("Util.Child(Scene.Find('Root'), 'Panel')"));
        Assert.Same(panel, _lua.Eval("Util.Peer(Scene.Find('Root/Panel'), 'Panel')"));
        Assert.Same(panel, _lua.Eval("Util.Child(Scene.FindTransform('Root'), 'Panel')"));
        Assert.Same(panel, _lua.Eval("Util.Peer(Scene.FindTransform('Root/Panel'), 'Panel')"));
        Assert.Null(_lua.Eval("Util.Child(Scene.Find('Root'), 'Nothing')"));
    }

    [Fact]
    public void Random_truncates_its_numbers_and_excludes_the_maximum()
    {
        object? ok = _lua.Eval("""
            (function()
              for _ = 1, 500 do
                local r = Util.Random(1.9, 5.2)
                if math.type(r) ~= 'integer' or r < 1 or r > 4 then return r end
              end
              return true
            end)()
            """);
        Assert.Equal(true, ok);
    }

    [Fact]
    public void Files_round_trip_through_the_lua_members()
    {
        string folder = _lua.Host.PersistentFolder;
        File.WriteAllText(folder + "/plain.txt", "protocol data, protocol data, protocol data");
        _lua.State.DoString($"""
            local dir = '{folder}/'
            Util.CompressFileLZMA(dir .. 'plain.txt', dir .. 'packed.lzma')
            Util.DecompressFileLZMA(dir .. 'packed.lzma', dir .. 'restored.txt')
            Util.xorfile(dir .. 'restored.txt', dir .. 'scrambled', 'gamekey')
            """);

        Assert.Equal(File.ReadAllBytes(folder + "/plain.txt"), File.ReadAllBytes(folder + "/restored.txt"));
        Assert.Equal(Util.md5file(folder + "/plain.txt"), _lua.Eval($"Util.md5file('{folder}/restored.txt')"));
        Assert.Equal(Util.xor(File.ReadAllBytes(folder + "/plain.txt"), "gamekey"), File.ReadAllBytes(folder + "/scrambled"));
    }

    [Fact]
    public void ClearChild_destroys_the_children_at_the_end_of_the_frame()
    {
        var root = new GameObject("Root");
        new GameObject("A").transform.SetParent(root.transform);

        _lua.State.DoString("Util.ClearChild(Scene.FindTransform('Root')); Util.ClearChild(nil)");
        EngineLoop.Step(0.02f);

        Assert.Equal(0, root.transform.childCount);
    }

    [Fact]
    public void Log_and_Vibrate_reach_the_engine()
    {
        var lines = new List<(string, LogType)>();
        void Listen(string condition, string stack, LogType type) => lines.Add((condition, type));
        int vibrations = 0;
        void Buzz() => vibrations++;
        Application.logMessageReceived += Listen;
        Handheld.vibrated += Buzz;
        try
        {
            _lua.State.DoString("Util.Log('a'); Util.LogWarning(2); Util.LogError('c'); Util.Vibrate()");
        }
        finally
        {
            Application.logMessageReceived -= Listen;
            Handheld.vibrated -= Buzz;
        }

        Assert.Equal([("a", LogType.Log), ("2", LogType.Warning), ("c", LogType.Error)], lines);
        Assert.Equal(1, vibrations);
    }

    [Fact]
    public void Path_variables_are_read_only()
    {
        string before = Util.DataPath;

        _lua.Error("Util.DataPath = 'x'");

        Assert.Equal(before, _lua.Eval("Util.DataPath"));
    }
}
