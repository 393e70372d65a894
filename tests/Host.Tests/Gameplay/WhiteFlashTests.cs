/*
 * Checks which material a sprite shows as outline, ice glow and white flash are switched on, off
 * and over each other. Each test builds a hero with a sprite renderer, calls the looks, lets
 * frames pass and reads back the name of the material. Outline and glow combine and last until
 * hidden, while a flash covers them and ends by itself in game time, after which the looks still
 * on return.
 */
using Engine;

namespace Host.Tests.Gameplay;

/// <summary>Which material the sprite shows after a sequence of looks; a number is that many game seconds of frames.</summary>
public sealed class WhiteFlashTests : IDisposable
{
    private readonly GameplayWorld _world = new();
    private readonly WhiteFlash _looks;

    public WhiteFlashTests()
    {
        var hero = new GameObject("Hero");
        // The renderer goes on first, since the looks need one on their object to show a material.
        hero.AddComponent<SpriteRenderer>();
        _looks = GameplayWorld.Looks(hero);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// A flash is still on after 0.06 s and over by 0.11 s, which is why rows use 0.06 for during
    /// and 0.12 for after. hideWhiteFlash brings an outline back at once, but with only the glow on
    /// it shows the plain material until the flash's time has run out.
    /// </summary>
    [Theory]
    [InlineData("ShowOutLine", "outline")]
    [InlineData("ShowGlow", "normalIce")]
    [InlineData("ShowOutLine ShowGlow", "outlineIce")]
    [InlineData("ShowOutLine ShowGlow hideGlow", "outline")]
    [InlineData("ShowOutLine ShowGlow hideGlow hideOutLine", "normal")]
    [InlineData("ShowGlow ShowOutLine", "outlineIce")]
    [InlineData("ShowGlow hideOutLine", "normalIce")]
    // Hiding the outline keeps an ice look that is on.
    [InlineData("ShowOutLine ShowGlow hideOutLine", "normalIce")]
    [InlineData("ShowOutLine ShowGlow hideOutLine hideGlow", "normal")]
    [InlineData("hideGlow hideOutLine hideWhiteFlash", "Sprites-Default")]
    [InlineData("DoWhiteFlash", "hit")]
    [InlineData("DoWhiteFlash 0.06", "hit")]
    [InlineData("DoWhiteFlash 0.06 0.06", "normal")]
    [InlineData("ShowGlow DoWhiteFlash 0.12", "normalIce")]
    [InlineData("ShowOutLine DoWhiteFlash 0.12", "outline")]
    [InlineData("DoWhiteFlash ShowOutLine", "outline")]
    [InlineData("DoWhiteFlash ShowOutLine ShowGlow 0.12", "outlineIce")]
    [InlineData("DoWhiteFlash 0.05 ShowGlow hideGlow 0.06", "normal")]
    [InlineData("ShowOutLine DoWhiteFlash hideWhiteFlash", "outline")]
    [InlineData("ShowGlow DoWhiteFlash hideWhiteFlash", "normal")]
    [InlineData("ShowGlow DoWhiteFlash hideWhiteFlash 0.12", "normalIce")]
    // Twice within the flash: one flash, counted from the first call.
    [InlineData("DoWhiteFlash 0.05 DoWhiteFlash 0.06", "normal")]
    // A new flash after hideWhiteFlash cancels the previous one, whose end would cut it short.
    [InlineData("DoWhiteFlash 0.05 hideWhiteFlash DoWhiteFlash 0.06", "hit")]
    [InlineData("DoWhiteFlash 0.05 hideWhiteFlash DoWhiteFlash 0.06 0.06", "normal")]
    public void Looks_combine_into_the_material_shown(string sequence, string shown)
    {
        foreach (string step in sequence.Split(' '))
        {
            // A number is played as one frame of that length; anything else must be the exact name
            // of a public method without parameters, or the lookup gives null and the row fails.
            if (float.TryParse(step, System.Globalization.CultureInfo.InvariantCulture, out float seconds)) EngineLoop.Step(seconds);
            else typeof(WhiteFlash).GetMethod(step)!.Invoke(_looks, null);
        }
        Assert.Equal(shown, GameplayWorld.Shown(_looks));
        Assert.Empty(_world.Complaints);
    }

    [Fact]
    public void A_flash_waits_in_game_time_and_does_not_end_while_the_game_is_paused()
    {
        _looks.DoWhiteFlash();
        Time.timeScale = 0f;
        // These 1.2 real seconds would end a flash timed by the real clock. At half speed, 6
        // frames then add 0.06 game seconds and 5 more make 0.11, which ends it.
        GameplayWorld.Frames(60, 0.02f);
        Assert.Equal("hit", GameplayWorld.Shown(_looks));
        Time.timeScale = 0.5f;
        GameplayWorld.Frames(6, 0.02f);
        Assert.Equal("hit", GameplayWorld.Shown(_looks));
        GameplayWorld.Frames(5, 0.02f);
        Assert.Equal("normal", GameplayWorld.Shown(_looks));
    }

    [Fact]
    public void Switching_the_object_off_mid_flash_leaves_the_plain_look_and_every_look_off()
    {
        _looks.ShowOutLine();
        _looks.ShowGlow();
        _looks.DoWhiteFlash();
        _looks.gameObject.SetActive(false);
        Assert.Equal("normal", GameplayWorld.Shown(_looks));
        _looks.gameObject.SetActive(true);
        GameplayWorld.Frames(10, 0.02f);
        Assert.Equal("normal", GameplayWorld.Shown(_looks));
        _looks.hideGlow();
        _looks.hideOutLine();
        _looks.hideWhiteFlash();
        Assert.Equal("normal", GameplayWorld.Shown(_looks));
        // The flash cut off by the switch must not count as still running, or this call would be
        // ignored as a repeat.
        _looks.DoWhiteFlash();
        Assert.Equal("hit", GameplayWorld.Shown(_looks));
    }

    [Fact]
    public void Without_a_sprite_renderer_the_looks_fail_as_a_missing_object()
    {
        var bare = new GameObject("Bare").AddComponent<WhiteFlash>();
        Assert.Throws<NullReferenceException>(bare.ShowGlow);
    }
}
