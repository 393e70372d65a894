/*
 * Checks the mapping between layer numbers, layer names and bit masks. The names live in a static
 * table, so Dispose resets it after each test.
 */
namespace Engine.Tests.Platform;

public sealed class LayerMaskTests : IDisposable
{
    public void Dispose() => LayerMask.ResetNames();

    [Theory]
    [InlineData(0, "Default")]
    [InlineData(1, "TransparentFX")]
    [InlineData(2, "Ignore Raycast")]
    [InlineData(3, "")]
    [InlineData(4, "Water")]
    [InlineData(5, "UI")]
    [InlineData(31, "")]
    [InlineData(32, "")]
    [InlineData(-1, "")]
    public void Built_in_layer_names(int layer, string name)
    {
        Assert.Equal(name, LayerMask.LayerToName(layer));
        // Several layers share the empty name, so a reverse lookup has an answer only for the
        // named ones.
        if (name.Length > 0) Assert.Equal(layer, LayerMask.NameToLayer(name));
    }

    [Fact]
    public void Masks_from_names_and_ints()
    {
        // Bits 0 and 5 give 1 + 32 = 33. The unknown name must be skipped, since shifting by its
        // -1 would set bit 31.
        Assert.Equal((1 << 0) | (1 << 5), LayerMask.GetMask("Default", "UI", "NoSuchLayer"));
        Assert.Equal(0, LayerMask.GetMask());
        Assert.Equal(-1, LayerMask.NameToLayer("NoSuchLayer"));
        Assert.Equal(-1, LayerMask.NameToLayer(""));
        LayerMask mask = 1 << 4;
        int back = mask;
        Assert.Equal(16, back);
        Assert.Equal(16, mask.value);
    }

    [Fact]
    public void Named_layers_can_be_added_and_reset()
    {
        LayerMask.SetLayerName(8, "Player");
        Assert.Equal(8, LayerMask.NameToLayer("Player"));
        Assert.Equal(1 << 8, LayerMask.GetMask("Player"));
        // Layer 31 is the last that a 32-bit mask can hold; 1 << 32 wraps round to bit 0.
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.SetLayerName(32, "X"));
        LayerMask.ResetNames();
        Assert.Equal(-1, LayerMask.NameToLayer("Player"));
    }
}
