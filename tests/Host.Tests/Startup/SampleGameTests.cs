/*
 * Packs the repository's own game, starts it through the first scene and plays it with simulated
 * input, frame by frame. Start does the packing and waits with frames of no length until the level
 * stands; Arena waits for objects of a bundle that opens later. A test then feeds mouse, keys or
 * text through InputFeed and calls EngineLoop.Step, because input takes effect only in a stepped
 * frame. OnLog sorts the log into two lists: ordinary lines, where scripts report rewards and
 * scores, and complaints, which have to stay empty.
 */
using AppFramework;
using Engine;
using Host.Tests.Sdk;
using Pack;
using TestSupport;

namespace Host.Tests;

/// <summary>The game in the repository's game/ folder, packaged and started as the desktop does.</summary>
public sealed class SampleGameTests : IDisposable
{
    private readonly HostState _host = new();
    // As on the desktop: the simulated SDK plugin, and the receiver of its callbacks in this world.
    private readonly FreshSdk _sdk = new();
    /// <summary>
    /// Holds each log entry that is not a plain message, warnings included. The waiting loops also
    /// look at it, to stop early when something has gone wrong.
    /// </summary>
    private readonly List<string> _complaints = [];
    private readonly List<string> _lines = [];

    public SampleGameTests()
    {
        // The level's own screen.
        Screen.SetResolution(720, 1280, false);
        Application.logMessageReceived += OnLog;
    }

    public void Dispose()
    {
        // The event belongs to the Application type and outlives the test, so a handler left on it
        // would keep collecting for later tests. It goes first, before the SDK and the host are
        // taken down.
        Application.logMessageReceived -= OnLog;
        _sdk.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void The_sample_game_shows_its_title_and_star_and_runs_with_a_clean_log()
    {
        Transform star = Start();
        for (int frame = 0; frame < 10; frame++) EngineLoop.Step(0.02f);
        Assert.Empty(_complaints);
        foreach (var shown in new[] { GameObject.Find("Title(Clone)")!, star.gameObject })
        {
            var renderer = shown.GetComponent<SpriteRenderer>()!;
            Assert.True(renderer.sprite.Exists() && renderer.isVisible, $"{shown.name} is not drawn");
        }
    }

    [Fact]
    public void The_star_follows_the_pointer_while_the_button_is_held()
    {
        Transform star = Start();
        // On the 720 x 1280 screen this is the point (180, 960).
        var pointer = new Vector2(Screen.width * 0.25f, Screen.height * 0.75f);
        InputFeed.MouseMoved(pointer);
        EngineLoop.Step(0.02f);
        // Moving the pointer without the button must leave the star alone. This also makes sure
        // that the target differs from where the star stands, so the later equality means
        // something.
        Assert.NotEqual(Target(pointer), star.position);
        InputFeed.MouseButton(0, true);
        EngineLoop.Step(0.02f);
        Assert.Equal(Target(pointer), star.position);
        Assert.Empty(_complaints);
    }

    [Fact]
    public void A_click_on_the_home_button_reaches_Lua_through_the_pointer_forwarder_and_sends_the_star_home()
    {
        Transform star = Start();
        Vector3 home = star.position;
        // The held pointer takes the star away first.
        InputFeed.MouseMoved(new Vector2(Screen.width * 0.25f, Screen.height * 0.5f));
        InputFeed.MouseButton(0, true);
        EngineLoop.Step(0.02f);
        // The button is released away from HOME, so the next press is a new one that begins on the
        // button.
        InputFeed.MouseButton(0, false);
        EngineLoop.Step(0.02f);
        Assert.NotEqual(home, star.position);

        // On the 720 x 1280 screen this is (600, 1190), the centre of a button that spans 500 to
        // 700 across and 1130 to 1250 up.
        InputFeed.MouseMoved(new Vector2(Screen.width - 120f, Screen.height - 90f)); // the button's middle
        EngineLoop.Step(0.02f);
        InputFeed.MouseButton(0, true);
        EngineLoop.Step(0.02f);
        InputFeed.MouseButton(0, false);
        EngineLoop.Step(0.02f);
        // Exact equality also shows that the press on the button did not drag the star towards the
        // pointer.
        Assert.Equal(home, star.position);
        Assert.Contains("Main: the star went home, click 1", _lines);
        Assert.Empty(_complaints);
    }

    [Fact]
    public void Ten_seconds_of_arrow_keys_move_the_hero_the_slimes_chase_it_apart_and_flash_it_and_the_pet_follows()
    {
        Start();
        Transform hero = GameObject.Find("Hero(Clone)")!.transform;
        Transform pet = GameObject.Find("Pet(Clone)")!.transform;
        Transform[] slimes = [.. Engine.Object.FindObjectsOfType<Enemy>().Select(e => e.transform)];
        Assert.Equal(2, slimes.Length);
        var heroLook = hero.GetComponent<SpriteRenderer>()!;
        int flashed = 0;
        float closestSlimes = float.MaxValue;
        // Right for 1.5 s, up for 1.5 s, left and down for 1 s, then 6 s without a key, at 60 frames a second.
        (KeyCode[] Keys, int Until)[] script = [([KeyCode.RightArrow], 90), ([KeyCode.UpArrow], 180), ([KeyCode.LeftArrow, KeyCode.DownArrow], 240), ([], 600)];
        // The counter runs on across the stages, because Until is a running total: 90 frames are
        // 1.5 s, and the stage up to 180 adds another 1.5 s.
        int frame = 0;
        foreach (var (keys, until) in script)
        {
            foreach (KeyCode key in keys) InputFeed.Key(key, true);
            for (; frame < until; frame++)
            {
                EngineLoop.Step(1f / 60f);
                if (heroLook.sharedMaterial?.name == "hit") flashed++;
                // Only the keyless stretch counts, when the hero stands still and both slimes
                // close in on it; that is where they would overlap if they did not keep apart.
                if (frame > 240) closestSlimes = Math.Min(closestSlimes, Vector3.Distance(slimes[0].position, slimes[1].position));
            }
            foreach (KeyCode key in keys) InputFeed.Key(key, false);
        }

        // The run is the same every time: the hero where the keys took it, the slimes about it (one of them
        // knocked back by its latest touch), the pet on its way around it.
        AssertNear(new Vector2(0.41f, 2.60f), hero.position, 0.05f);
        AssertNear(new Vector2(-0.88f, 2.47f), slimes[0].position, 0.15f);
        AssertNear(new Vector2(-0.05f, 0.85f), slimes[1].position, 0.15f);
        AssertNear(new Vector2(1.53f, 2.90f), pet.position, 0.15f);
        Assert.True(closestSlimes > 0.6f, $"the slimes came within {closestSlimes} of each other");
        Assert.True(flashed > 0, "the hero never flashed");
        Assert.True(_complaints.Count == 0, string.Join("\n", _complaints));
    }

    [Fact]
    public void The_ad_button_grants_one_reward_per_show_when_the_simulated_video_ends()
    {
        Start();
        // The key shows the first video and the click below shows the second, so both ways into
        // the same reward are covered.
        InputFeed.Key(KeyCode.V, true);
        EngineLoop.Step(0.02f);
        InputFeed.Key(KeyCode.V, false);
        // Four frames of 0.5 s make 2 s, which is long enough for the simulated video to end and
        // its reward to arrive before the next show.
        for (int frame = 0; frame < 4; frame++) EngineLoop.Step(0.5f);

        Click(ScreenRect(GameObject.Find("Video")!).center);
        for (int frame = 0; frame < 4; frame++) EngineLoop.Step(0.5f);

        Assert.Equal(["Reward for coins_1: +50 coins, 50 in all", "Reward for coins_2: +50 coins, 100 in all"], _lines.Where(l => l.StartsWith("Reward", StringComparison.Ordinal)));
        Assert.Contains(">100 <icon name=coin", Arena("Score").GetComponent<Text>()!.text, StringComparison.Ordinal);
        Assert.Empty(_complaints);
    }

    [Fact]
    public void Keys_typed_into_the_name_field_and_presses_on_the_interface_stay_out_of_the_world()
    {
        Transform star = Start();
        // The grid comes from a later bundle. Waiting for it keeps the level from changing during
        // the comparison of positions.
        Arena("Grid(Clone)");
        Transform hero = GameObject.Find("Hero(Clone)")!.transform;
        Vector3 heroAt = hero.position, starAt = star.position;
        var field = GameObject.Find("Name")!.GetComponentInChildren<InputField>()!;

        Click(ScreenRect(field.gameObject).center);
        Assert.True(field.isFocused);
        KeyCode[] keys = [KeyCode.V, KeyCode.F, KeyCode.LeftArrow];
        foreach (KeyCode key in keys) InputFeed.Key(key, true);
        // Held keys and typed text are fed separately. The keys could drive the hero, the laser
        // and the video, while only the text may reach the field.
        InputFeed.Typed("vf");
        for (int frame = 0; frame < 30; frame++) EngineLoop.Step(1f / 60f);
        foreach (KeyCode key in keys) InputFeed.Key(key, false);
        for (int frame = 0; frame < 90; frame++) EngineLoop.Step(1f / 60f); // a reward would come a second after the show
        Assert.Equal("vf", field.text);
        Assert.True(Vector3.Distance(heroAt, hero.position) < 0.05f, $"the hero walked from {heroAt} to {hero.position}");
        Assert.Null(Engine.Object.FindObjectOfType<Laser>()); // the beam shows only while a shot travels
        Assert.DoesNotContain(_lines, l => l.StartsWith("Reward", StringComparison.Ordinal));

        // A press on the video button, held and dragged over the world, is the button's: the star stays.
        Rect video = ScreenRect(GameObject.Find("Video")!);
        InputFeed.MouseMoved(video.center);
        InputFeed.MouseButton(0, true);
        EngineLoop.Step(0.02f);
        // The pointer leaves the button with the mouse still down. A press belongs to whatever it
        // began on, so the star must not follow it.
        InputFeed.MouseMoved(video.center + new Vector2(0f, 300f));
        EngineLoop.Step(0.02f);
        InputFeed.MouseButton(0, false);
        EngineLoop.Step(0.02f);
        Assert.Equal(starAt, star.position);
        Assert.False(field.isFocused); // the press elsewhere ended the edit

        // With the field left, the same keys drive the world again.
        InputFeed.Key(KeyCode.LeftArrow, true);
        for (int frame = 0; frame < 30; frame++) EngineLoop.Step(1f / 60f);
        InputFeed.Key(KeyCode.LeftArrow, false);
        // This is the counter-check: the left arrow does move the hero once the field is left, so
        // its standing still above was due to the focus.
        Assert.True(hero.position.x < heroAt.x - 0.5f, $"the hero stayed at {hero.position}");
        Assert.Empty(_complaints);
    }

    [Fact]
    public void The_critter_wanders_between_random_spots_and_rests_driven_by_its_tree()
    {
        Start();
        GameObject? critter = null;
        // The search sits in the loop's condition, so the loop ends at the first frame that has
        // the critter, or after 200 frames (4 s).
        for (int frame = 0; frame < 200 && !(critter = GameObject.Find("Critter(Clone)")).Exists(); frame++) EngineLoop.Step(0.02f);
        Assert.True(critter.Exists(), "the critter did not come");
        var looks = new HashSet<string>();
        var spots = new HashSet<Vector3>();
        // 500 frames of 0.02 s watch the critter for 10 s, enough to see it both walk and rest.
        for (int frame = 0; frame < 500; frame++)
        {
            EngineLoop.Step(0.02f);
            Vector3 at = critter.transform.position;
            Assert.InRange(at.x, -3f, 3f);
            Assert.InRange(at.y, -5f, 1.5f);
            looks.Add(critter.GetComponent<SpriteRenderer>()!.sprite!.name);
            spots.Add(at);
        }
        Assert.Equal(["critter_rest", "critter_walk"], looks.Order());
        // A resting critter adds no new position to the set, so more than 100 distinct ones out of
        // 500 frames means real walking.
        Assert.True(spots.Count > 100, "the critter hardly moved");
        Assert.True(_complaints.Count == 0, string.Join("\n", _complaints));
    }

    [Fact]
    public void The_hero_marks_each_grid_cell_it_crosses_once()
    {
        Start();
        MapGrids grid = Arena("Grid(Clone)").GetComponent<MapGrids>()!;
        Transform hero = GameObject.Find("Hero(Clone)")!.transform;
        // The cell under the hero at the start counts as crossed, so it has to be in the set
        // before the first step.
        var crossed = new HashSet<int> { grid.WorldPoint2GridIndex(hero.position.x, hero.position.y) };
        InputFeed.Key(KeyCode.RightArrow, true);
        InputFeed.Key(KeyCode.UpArrow, true);
        for (int frame = 0; frame < 40; frame++)
        {
            EngineLoop.Step(0.02f);
            crossed.Add(grid.WorldPoint2GridIndex(hero.position.x, hero.position.y));
        }
        // Positions off the grid give NoCell, which is no index into the grid and can carry no
        // mark.
        crossed.Remove(MapGrids.NoCell);
        Assert.True(crossed.Count >= 4, $"the hero crossed only {crossed.Count} cells");
        // Two checks together mean "once": the marked cells are exactly the crossed ones, and
        // there are as many mark objects as cells. A cell marked twice would pass the first and
        // fail the second.
        Assert.Equal(crossed.Order(), Enumerable.Range(0, grid.grids!.Length).Where(i => grid.grids[i] == 1));
        Assert.Equal(crossed.Count, Engine.Object.FindObjectsOfType<SpriteRenderer>().Count(r => r.name == "CellMark(Clone)"));
        Assert.Empty(_complaints);
    }

    [Fact]
    public void The_laser_fired_at_a_slime_kills_it_and_its_coins_burst_to_the_score()
    {
        Start();
        Arena("Grid(Clone)");
        Enemy slime = Engine.Object.FindObjectsOfType<Enemy>()[0];
        // The laser is aimed with the pointer, so the slime's place in the world is turned into a
        // screen position first.
        Vector3 aim = Camera.main!.WorldToScreenPoint(slime.transform.position);
        InputFeed.MouseMoved(new Vector2(aim.x, aim.y));
        InputFeed.Key(KeyCode.F, true);
        for (int frame = 0; frame < 10; frame++) EngineLoop.Step(0.02f);
        InputFeed.Key(KeyCode.F, false);

        Assert.Equal(Enemy.EnemyState.Die, slime.nowState);
        for (int frame = 0; frame < 20; frame++) EngineLoop.Step(0.02f); // the coins come out 0.04 s apart
        Transform bank = GameObject.Find("Bank")!.transform;
        // Eight coins 0.04 s apart need about 0.32 s, and the 20 frames just stepped last 0.4 s,
        // so the whole burst is out. The doubled suffix shows that each is a copy of a coin that
        // was itself a copy.
        Assert.Equal(8, bank.Find("parentOfCurrency")!.Cast<Transform>().Count(t => t.name == "Coin(Clone)(Clone)"));
        for (int frame = 0; frame < 200; frame++) EngineLoop.Step(0.02f);

        // A single line with the full 8 means that the coins are scored together and not one by
        // one.
        Assert.Equal(["Score: 8"], _lines.Where(l => l.StartsWith("Score", StringComparison.Ordinal)));
        Assert.Contains(">8 <icon name=coin", Arena("Score").GetComponent<Text>()!.text, StringComparison.Ordinal);
        Assert.Equal(Enemy.EnemyState.Move, slime.nowState); // back, chasing again
        Assert.Empty(bank.Cast<Transform>());
        Assert.Empty(_complaints);
    }

    [Fact]
    public void A_coin_flies_along_its_Bezier_curve_to_the_score_and_starts_over()
    {
        Start();
        Arena("Grid(Clone)");
        Transform coin = GameObject.Find("Coin(Clone)")!.transform;
        Vector3 from = new(2.6f, -2.2f, 0f), score = new(-2.3f, 4.4f, 0f);
        // The point halfway along a cubic Bezier curve: the ends weigh 1/8 each and the two
        // control points 3/8 each, which comes to (2.1, 2.9) here. It lies well off the straight
        // line to the score, so a coin flying straight would miss it.
        Vector3 middle = 0.125f * from + 0.375f * new Vector3(4.5f, 1.5f, 0f) + 0.375f * new Vector3(1f, 5.5f, 0f) + 0.125f * score;
        var seen = new List<Vector3>();
        for (int frame = 0; frame < 400; frame++)
        {
            EngineLoop.Step(0.01f);
            seen.Add(coin.position);
        }
        Assert.Equal(from, seen[0]);
        Assert.Contains(seen, p => (p - middle).magnitude < 0.15f);
        int arrived = seen.FindIndex(p => (p - score).magnitude < 0.15f);
        Assert.True(arrived > 0, "the coin never reached the score");
        // The search starts at the arrival. The coin's first position would otherwise match at
        // once and prove no second flight.
        Assert.Contains(seen.Skip(arrived), p => (p - from).magnitude < 0.15f);
        Assert.Empty(_complaints);
    }

    [Fact]
    public void The_score_line_shows_its_coin_icon_and_the_name_field_drops_the_emoji_typed_into_it()
    {
        Start();
        var score = (UnderLineText)Arena("Score").GetComponent<Text>()!;
        var field = GameObject.Find("Name")!.GetComponentInChildren<InputField>()!;
        Assert.Same(score.font, field.textComponent!.font); // one font, from the bundle
        Assert.Equal("dejavusans", score.font!.name); // bundles keep names in lower case

        InputFeed.MouseMoved(new Vector2(290f, Screen.height - 120f)); // the field's middle
        EngineLoop.Step(0.02f);
        InputFeed.MouseButton(0, true);
        EngineLoop.Step(0.02f);
        InputFeed.MouseButton(0, false);
        // One emoji is a surrogate pair and the heart is a single code unit; both have to go,
        // while the space between them stays. The line break at the end finishes the edit.
        InputFeed.Typed("Ann\U0001F600 \u2764Lee\n");
        EngineLoop.Step(0.02f);
        Assert.Equal("Ann Lee", field.text);

        Engine.Object.FindObjectOfType<LuaManager>()!.state!.DoString("require('hud').addScore(8)");
        EngineLoop.Step(0.02f);
        EngineLoop.Step(0.02f); // the icons come the frame after the glyphs
        // The name before the colon comes from the field and the number from the script, so the
        // line joins both sources.
        Assert.Equal("Ann Lee: <material=underline c=#FFD040 h=3>8 <icon name=coin w=2 h=2/></material>", score.text);
        Image icon = Assert.Single(score.GetComponentsInChildren<Image>(), i => i.sprite?.name == "coin");
        Assert.True(icon.rectTransform.sizeDelta.x > 0, "the coin icon has no size");
        Assert.Contains(score.GetComponentsInChildren<Image>(), i => i.sprite is null); // the underline bar
        Assert.Empty(_complaints);
    }

    // The level is laid out for 720 x 1280; its UI scales with the screen's height, as the world does.
    [Theory]
    [InlineData(360, 640)]
    [InlineData(720, 1280)]
    [InlineData(1080, 1920)]
    [InlineData(1280, 720)]
    public void The_score_line_and_the_name_field_keep_their_proportion_and_stay_clear_of_the_home_button_at_every_size(int width, int height)
    {
        // This replaces the size set in the constructor, and it has to come before Start so that
        // the level is laid out for it.
        Screen.SetResolution(width, height, false);
        Start();
        GameObject scoreLine = Arena("Score");
        EngineLoop.Step(0.02f);
        Rect score = ScreenRect(scoreLine), name = ScreenRect(GameObject.Find("Name")!), home = ScreenRect(GameObject.Find("Home")!);

        // The factor uses the height alone. At 1280 x 720 it is 0.5625, so the score line is
        // expected at x 11.25 with a width of 258.75 and a height of 45, while HOME is measured
        // from the right edge.
        float s = height / 1280f;
        AssertNear(new Rect(20f * s, height - 95f * s, 460f * s, 80f * s), score);
        AssertNear(new Rect(120f * s, height - 142f * s, 340f * s, 44f * s), name);
        AssertNear(new Rect(width - 220f * s, height - 150f * s, 200f * s, 120f * s), home);
        Assert.True(score.xMax < home.xMin && name.xMax < home.xMin, $"the score line {score} or the name field {name} runs into the HOME button {home}");
        // The room is narrow: at 720 x 1280 the name field ends at 1182 and the score line begins
        // at 1185.
        Assert.True(score.yMin > name.yMax, $"the score line {score} runs into the name field {name}");
        Assert.Empty(_complaints);
    }

    // The widest names the field takes: twenty characters, words or one wide letter over and over.
    [Theory]
    [InlineData(360, 640, "JoAnn Lee Longername")]
    [InlineData(720, 1280, "JoAnn Lee Longername")]
    [InlineData(1080, 1920, "JoAnn Lee Longername")]
    [InlineData(1280, 720, "JoAnn Lee Longername")]
    [InlineData(360, 640, "WWWWWWWWWWWWWWWWWWWW")]
    [InlineData(720, 1280, "WWWWWWWWWWWWWWWWWWWWW")] // the 21st is refused
    [InlineData(1080, 1920, "MMMMMMMMMM MMMMMMMMM")]
    public void A_name_of_twenty_characters_stays_on_one_line_in_the_field_showing_its_end_and_leaves_the_score_and_coin_in_sight(int width, int height, string typed)
    {
        Screen.SetResolution(width, height, false);
        Start();
        var score = (UnderLineText)Arena("Score").GetComponent<Text>()!;
        var field = GameObject.Find("Name")!.GetComponentInChildren<InputField>()!;
        Engine.Object.FindObjectOfType<LuaManager>()!.state!.DoString("require('hud').addScore(1250)");
        Click(ScreenRect(field.gameObject).center);
        InputFeed.Typed(typed);
        EngineLoop.Step(0.02f);
        // The field takes 20 characters. Most cases have exactly that many and are unchanged; the
        // one with 21 loses its last letter.
        string name = typed[..20];
        Assert.Equal(name, field.text);

        // While typing: one line, its last letter inside the field's box, where the field does not clip it.
        Text label = field.textComponent!;
        Rect box = ScreenRect(GameObject.Find("Name")!);
        Assert.Equal(1, label.cachedTextGenerator.lineCount);
        // Letter 19 is the last of the 20. If it lies inside the box, the field has scrolled to
        // the end of a name too wide for it.
        Rect last = GlyphRect(label, name.Length - 1);
        Assert.True(Inside(last, box), $"the last letter {last} lies outside the field {box}");

        // The line break ends the edit, after which the score line takes over the name.
        InputFeed.Typed("\n");
        EngineLoop.Step(0.02f);
        EngineLoop.Step(0.02f); // the icons come the frame after the glyphs
        Assert.StartsWith(name + ": <material=underline", score.text, StringComparison.Ordinal);
        // The underline runs under the score's digits and the coin: with the coin it lies inside the score
        // line's box, which keeps clear of the field and of HOME.
        Rect line = ScreenRect(score.gameObject), home = ScreenRect(GameObject.Find("Home")!);
        Image[] shown = score.GetComponentsInChildren<Image>();
        Assert.Single(shown, i => i.sprite?.name == "coin");
        Assert.Contains(shown, i => i.sprite is null);
        foreach (Image image in shown)
        {
            Rect r = ScreenRect(image.gameObject);
            Assert.True(Inside(r, line), $"{image.sprite?.name ?? "the underline"} at {r} lies outside the score line {line}");
        }
        Assert.True(line.xMax < home.xMin && line.yMin > box.yMax, $"the score line {line} runs into HOME {home} or the field {box}");
        Assert.Empty(_complaints);
    }

    /// <summary>
    /// Half a pixel is allowed on each side for rounding: an edge at 479.6 + 0.8 = 480.4 still
    /// counts as inside a box that ends at 480.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.xMin >= outer.xMin - 0.5f && inner.xMax <= outer.xMax + 0.5f && inner.yMin >= outer.yMin - 0.5f && inner.yMax <= outer.yMax + 0.5f;

    // The screen box of a laid-out code unit: from its pen to its advance, as high as its line.
    private static Rect GlyphRect(Text text, int index)
    {
        TextGenerator layout = text.cachedTextGenerator;
        UICharInfo c = layout.characters[index];
        // A line is known by its first character only, so the line holding the index is the last
        // one that starts at or before it.
        UILineInfo line = layout.lines.Last(l => l.startCharIdx <= index);
        // The generator measures in pixels, while TransformPoint expects the text's local units.
        float unit = 1f / text.pixelsPerUnit;
        // The cursor position marks the top of the line, so the line's height is taken off to
        // reach the bottom.
        Vector3 min = text.transform.TransformPoint(new Vector3(c.cursorPos.x * unit, (c.cursorPos.y - line.height) * unit, 0f));
        Vector3 max = text.transform.TransformPoint(new Vector3((c.cursorPos.x + c.charWidth) * unit, c.cursorPos.y * unit, 0f));
        return Rect.MinMaxRect(min.x, min.y, max.x, max.y);
    }

    private static void Click(Vector2 at)
    {
        // Press and release get a frame each. Fed within one frame, the button would never be seen
        // down at the end of a step.
        InputFeed.MouseMoved(at);
        InputFeed.MouseButton(0, true);
        EngineLoop.Step(0.02f);
        InputFeed.MouseButton(0, false);
        EngineLoop.Step(0.02f);
    }

    private static Rect ScreenRect(GameObject shown)
    {
        // The corners come bottom left, top left, top right, bottom right, so 0 and 2 span the
        // box.
        var corners = new Vector3[4];
        ((RectTransform)shown.transform).GetWorldCorners(corners); // an overlay canvas: world units are screen pixels
        return new Rect(corners[0].x, corners[0].y, corners[2].x - corners[0].x, corners[2].y - corners[0].y);
    }

    private static void AssertNear(Rect expected, Rect actual) =>
        Assert.True(Math.Abs(expected.x - actual.x) < 0.5f && Math.Abs(expected.y - actual.y) < 0.5f
            && Math.Abs(expected.width - actual.width) < 0.5f && Math.Abs(expected.height - actual.height) < 0.5f,
            $"expected {expected}, found {actual}");

    /// <summary>An object of a bundle that opens after the sample bundle.</summary>
    private GameObject Arena(string name)
    {
        // The wait also ends on a complaint, so a broken bundle fails on the next line with its
        // log entry and not as a timeout.
        Frames.StepUntil(() => GameObject.Find(name) is not null || _complaints.Count > 0, $"{name} did not come", 0.02f);
        Assert.Empty(_complaints);
        return GameObject.Find(name)!;
    }

    private static void AssertNear(Vector2 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected near {expected}, found {actual}");

    private static Vector3 Target(Vector2 pointer)
    {
        // The camera's own depth would come along in z, so the result is put back on the plane z =
        // 0 where the star moves.
        Vector3 world = Camera.main!.ScreenToWorldPoint(new Vector3(pointer.x, pointer.y, 0f));
        return new Vector3(world.x, world.y, 0f);
    }

    /// <summary>
    /// Packs the real game, builds the first scene and steps until every bundle of the level has come.
    /// The bundles open on worker threads, their answers arrive in later frames; the frames waited are
    /// of no length, so nothing moves meanwhile and the level starts the same way every time.
    /// </summary>
    private Transform Start()
    {
        // The package has to lie in the asset folder before the first scene is built, as the
        // start-up reads it from there.
        new GamePacker(scramble: true).Pack(RepositoryGame.Folder(), Path.Combine(Application.dataPath, AppConst.AssetDir));
        FirstScene.Build(new StartupSettings());
        string[] level = ["Star(Clone)", "Critter(Clone)", "Pet(Clone)"];
        Frames.StepUntil(() => level.All(name => GameObject.Find(name) is not null) || _complaints.Count > 0, "the sample game showed nothing", 0f);
        Assert.Empty(_complaints);
        return GameObject.Find("Star(Clone)")!.transform;
    }

    private void OnLog(string condition, string stackTrace, LogType type)
    {
        // Anything but a plain message counts as a complaint. It is only collected here; the tests
        // assert on the list themselves.
        if (type is not LogType.Log) _complaints.Add($"{type}: {condition}");
        else _lines.Add(condition);
    }
}
