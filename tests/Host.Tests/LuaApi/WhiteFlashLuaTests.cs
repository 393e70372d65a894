namespace Host.Tests.LuaApi;

public sealed class WhiteFlashLuaTests : IDisposable
{
    private const string Shown = "flash.gameObject:GetComponent(typeof(Engine.SpriteRenderer)).sharedMaterial.name";

    private readonly GameplayScript _lua = new();

    public void Dispose() => _lua.Dispose();

    [Theory]
    [InlineData("flash:DoWhiteFlash(); return " + Shown, "hit")]
    [InlineData("flash:DoWhiteFlash(); flash:hideWhiteFlash(); return " + Shown, "normal")]
    [InlineData("flash:ShowOutLine(); return " + Shown, "outline")]
    [InlineData("flash:ShowOutLine(); flash:ShowGlow(); return " + Shown, "outlineIce")]
    [InlineData("flash:ShowOutLine(); flash:ShowGlow(); flash:hideOutLine(); return " + Shown, "normalIce")]
    [InlineData("flash:ShowGlow(); flash:hideGlow(); return " + Shown, "normal")]
    [InlineData("return select('#', flash:DoWhiteFlash()) + select('#', flash:ShowOutLine()) + select('#', flash:ShowGlow()) + select('#', flash:hideGlow()) + select('#', flash:hideOutLine()) + select('#', flash:hideWhiteFlash())", 0.0)]
    [InlineData("flash:ShowGlow(1)", "error: no overload for method takes '2' arguments")]
    [InlineData("WhiteFlash.ShowGlow()", "error: no overload for method takes '0' arguments")]
    [InlineData("WhiteFlash.hideOutLine(nil)", "error: Object reference not set to an instance of an object.")]
    [InlineData("WhiteFlash.DoWhiteFlash(hero)", "error: WhiteFlash expected, got MainRole")]
    [InlineData("return flash == flash", true)]
    [InlineData("return flash == enemy.whiteFlash", false)]
    [InlineData("return goneFlash == goneFlash2", true)]
    [InlineData("return WhiteFlash.__eq(flash, flash, flash)", "error: no overload for method takes '3' arguments")]
    [InlineData("return tostring(flash)", "Hero (WhiteFlash)")]
    [InlineData("return tostring(goneFlash)", "null")]
    [InlineData("return flash.materialNormal.name .. flash.materialOutLine.name .. flash.materialHit.name .. flash.materialNormalIce.name .. flash.materialOutLineIce.name", "normaloutlinehitnormalIceoutlineIce")]
    [InlineData("flash.materialHit = nil; return flash.materialHit", null)]
    [InlineData("flash.materialNormal = hitMat; flash:ShowGlow(); flash:hideGlow(); return " + Shown, "hit")]
    [InlineData("return goneFlash.materialHit", null)]
    [InlineData("flash.materialHit = 1", "error: Engine.Material expected, got number")]
    [InlineData("flash.materialOutLine = 'red'", "error: Engine.Material expected, got string")]
    [InlineData("flash.materialNormalIce = {}", "error: Engine.Material expected, got table")]
    [InlineData("flash.materialOutLineIce = goneMat", "error: Engine.Material expected, got nil")]
    [InlineData("flash.materialNormal = flash", "error: Engine.Material expected, got WhiteFlash")]
    [InlineData("pcall(function() flash.materialHit = goneMat end); return flash.materialHit == hitMat", true)]
    [InlineData("local x = WhiteFlash.materialNormal", "error: attempt to index materialNormal on a nil value")]
    [InlineData("WhiteFlash.materialOutLine = 1", "error: attempt to index materialOutLine on a nil value")]
    [InlineData("local x = WhiteFlash.materialHit", "error: attempt to index materialHit on a nil value")]
    [InlineData("WhiteFlash.materialNormalIce = nil", "error: attempt to index materialNormalIce on a nil value")]
    [InlineData("local x = WhiteFlash.materialOutLineIce", "error: attempt to index materialOutLineIce on a nil value")]
    public void Members_counts_and_errors(string chunk, object? expected) => _lua.Row(chunk, expected);
}
