/*
 * Turns the command-line arguments into one record that the rest of the run reads. Parse starts
 * from the defaults in the property initialisers and walks the arguments once from left to right,
 * swapping the record for a changed copy at each option, so a repeated option keeps its last
 * value. Option values go through small helpers that return a checked result or throw
 * ArgumentException, which Main reports together with the usage text. Whether a folder exists or a
 * scene is known is left for Main to check.
 */
using System.Globalization;

namespace Desktop;

/// <summary>What the command line asks of one run of the host.</summary>
public sealed record HostOptions
{
    public const int DefaultWidth = 720;
    public const int DefaultHeight = 1280;

    /// <summary>
    /// The defaults quoted in this text are typed in by hand, so a change to DefaultWidth,
    /// DefaultHeight or another default has to be repeated here.
    /// </summary>
    public const string Usage =
        "Usage: GameHost [--headless] [--frames N] [--app-data DIR] [--size WxH] [--screenshot FILE] [--scene NAME]\n" +
        "               [--debug] [--open-update] [--conf NAME] [--location LAT,LON[,ACCURACY]|fail] [--location-delay SECONDS]\n" +
        "               [--fixed-dt SECONDS] [--tilt X,Y,Z]\n" +
        "  --headless         run without a window\n" +
        "  --frames N         quit after N frames\n" +
        "  --app-data DIR     the application data folder\n" +
        "  --size WxH         screen size in pixels (default 720x1280, window scaled to fit the display)\n" +
        "  --screenshot FILE  capture the last frame to FILE (.jpg gives JPEG, anything else PNG)\n" +
        "  --scene NAME       the first scene: game (default, the packaged game), demo (the shell's own)\n" +
        "                     or sdk-demo (the SDK's test screen over the simulated plugin)\n" +
        "  --debug            debug mode: run the scripts from <app data>/GameRes/lua/, unpack nothing\n" +
        "  --open-update      switch the update flag on for the scripts\n" +
        "  --conf NAME        the configuration text's name in the packaged content (default config.json)\n" +
        "  --location L       switch the location service on: LAT,LON[,ACCURACY] (degrees, metres; default 10) or fail\n" +
        "  --location-delay S seconds the location service initialises before it answers (default 1)\n" +
        "  --fixed-dt S       step every frame by S seconds, as fast as the machine runs (no pacing)\n" +
        "  --tilt X,Y,Z       the device's acceleration reading, in units of gravity (default none: 0,0,0)";

    public bool Headless { get; init; }

    /// <summary>Frames to run before quitting; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>
    /// Null leaves the engine's own data path in place; Main refuses a folder that does not exist
    /// before the host starts.
    /// </summary>
    public string? AppData { get; init; }

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    /// <summary>
    /// The host captures after the frame loop has ended but before the engine shuts down, so the
    /// last frame's scene still exists.
    /// </summary>
    public string? Screenshot { get; init; }

    /// <summary>
    /// Any non-empty name gets through Parse; Main looks it up in the scene catalogue and exits
    /// with 2 when it is missing.
    /// </summary>
    public string Scene { get; init; } = "game";

    public bool DebugMode { get; init; }

    public bool OpenUpdate { get; init; }

    public string ConfName { get; init; } = "config.json";

    /// <summary>The acceleration reading the run reports as the device's tilt; none leaves it zero.</summary>
    public Engine.Vector3? Tilt { get; init; }

    /// <summary>
    /// Does not cut parsing short: a bad option after --help still throws, and Main then reports
    /// the error instead of printing help with exit code 0.
    /// </summary>
    public bool ShowHelp { get; init; }

    /// <summary>The location service's answer; null leaves it switched off, as on a desktop.</summary>
    public DesktopLocation? Location { get; init; }

    /// <summary>
    /// DesktopHost passes this on only when Location is set, so a delay given alone does not switch
    /// the service on.
    /// </summary>
    public float LocationStartupSeconds { get; init; } = DesktopLocation.DefaultStartupSeconds;

    /// <summary>The frame time of a deterministic run, stepped unpaced; null measures real frame times.</summary>
    public float? FixedDeltaTime { get; init; }

    /// <exception cref="ArgumentException">an unknown option, a missing value or a value out of range</exception>
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var options = new HostOptions();
        for (int i = 0; i < args.Count; i++)
        {
            // Read before ValueOf moves the index, so the error messages below name the option and
            // not its value.
            string arg = args[i];
            // Only the matching arm runs, so the index moves past a value just for options that
            // take one.
            options = arg switch
            {
                "--headless" => options with { Headless = true },
                "--help" or "-h" => options with { ShowHelp = true },
                "--frames" => options with { Frames = ParseFrames(ValueOf(args, ref i)) },
                "--app-data" => options with { AppData = ParseNonEmpty(arg, ValueOf(args, ref i)) },
                "--screenshot" => options with { Screenshot = ParseNonEmpty(arg, ValueOf(args, ref i)) },
                "--size" => ParseSize(options, ValueOf(args, ref i)),
                "--scene" => options with { Scene = ParseNonEmpty(arg, ValueOf(args, ref i)) },
                "--debug" => options with { DebugMode = true },
                "--open-update" => options with { OpenUpdate = true },
                "--conf" => options with { ConfName = ParseNonEmpty(arg, ValueOf(args, ref i)) },
                "--location" => options with { Location = DesktopLocation.Parse(ValueOf(args, ref i)) },
                "--location-delay" => options with { LocationStartupSeconds = ParseSeconds(arg, ValueOf(args, ref i)) },
                "--fixed-dt" => options with { FixedDeltaTime = ParseFrameTime(ValueOf(args, ref i)) },
                "--tilt" => options with { Tilt = ParseTilt(ValueOf(args, ref i)) },
                _ => throw new ArgumentException($"unknown option '{arg}'"),
            };
        }
        return options;
    }

    /// <summary>
    /// Moves the caller's index onto the value, and the loop's own increment then steps past it.
    /// For "--frames 5 --debug" the index goes from 0 to 1 here, then to 2, where --debug is read.
    /// An option at the very end has no value and throws.
    /// </summary>
    private static string ValueOf(IReadOnlyList<string> args, ref int i)
    {
        string option = args[i];
        if (i + 1 >= args.Count) throw new ArgumentException($"{option} needs a value");
        return args[++i];
    }

    private static int ParseFrames(string text)
    {
        // NumberStyles.None admits digits alone, so "-3", "+5" and " 5" fail to parse, as does a
        // number too large for int. The separate test then turns away 0.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
            throw new ArgumentException($"--frames needs a whole number of at least 1, got '{text}'");
        return frames;
    }

    /// <summary>
    /// Zero is allowed and means no delay. NaN already fails the comparison with 0, but positive
    /// infinity passes it, which is why IsFinite is needed.
    /// </summary>
    private static float ParseSeconds(string option, string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds) && seconds >= 0f && float.IsFinite(seconds)
            ? seconds
            : throw new ArgumentException($"{option} needs a number of seconds of at least 0, got '{text}'");

    /// <summary>
    /// Stricter than ParseSeconds: zero is refused too, since the host hands this value unchanged
    /// to every engine step and time would stand still.
    /// </summary>
    private static float ParseFrameTime(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds) && seconds > 0f && float.IsFinite(seconds)
            ? seconds
            : throw new ArgumentException($"--fixed-dt needs a number of seconds above 0, got '{text}'");

    private static string ParseNonEmpty(string option, string text) =>
        text.Length > 0 ? text : throw new ArgumentException($"{option} needs a non-empty value");

    private static Engine.Vector3 ParseTilt(string text)
    {
        string[] parts = text.Split(',');
        var values = new float[3];
        // The length test must come first because each part's index is used to write into the
        // three-slot array. All pulls the parts through the parser one by one and stops at the
        // first failure, so the array is complete only when it returns true. "0,-1,0" gives the
        // vector (0, -1, 0), while "0,1" throws.
        if (parts.Length == 3 && parts.Select((p, i) => float.TryParse(p, NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]) && float.IsFinite(values[i])).All(ok => ok))
            return new Engine.Vector3(values[0], values[1], values[2]);
        throw new ArgumentException($"--tilt needs three numbers X,Y,Z, got '{text}'");
    }

    /// <summary>
    /// Takes the whole record because one argument sets two properties. "800X600" gives width 800
    /// and height 600; "800x600x2" splits into three parts and throws, as does a side of 0 or
    /// 16385.
    /// </summary>
    private static HostOptions ParseSize(HostOptions options, string text)
    {
        string[] parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height)
            && width is >= 1 and <= 16384 && height is >= 1 and <= 16384)
        {
            return options with { Width = width, Height = height };
        }
        throw new ArgumentException($"--size needs WIDTHxHEIGHT with sides from 1 to 16384, got '{text}'");
    }
}
