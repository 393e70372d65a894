namespace Lua.Tests;

public class VariableTests : IDisposable
{
    private readonly ScriptFixture _lua = new();
    private readonly string? _version = Fixtures.Sample.Version;

    public void Dispose()
    {
        // a case that writes the static variable must not leave it to the next, failing or not
        Fixtures.Sample.Version = _version;
        _lua.Dispose();
    }

    [Theory]
    [InlineData("s.Number = 3.9; return s.Number", 3.0)]
    [InlineData("s.Number = -3.9; return s.Number", -3.0)]
    [InlineData("s.Number = '7'; return s.Number", 7.0)]
    [InlineData("s.Flag = nil; return s.Flag", false)]
    [InlineData("s.Flag = true; return s.Flag", true)]
    [InlineData("return s.ReadOnlyValue", 42.0)]
    [InlineData("return Sample.Version", "1.0")]
    [InlineData("Sample.Version = 2; return Sample.Version", "2")]
    [InlineData("return s.NoSuchMember", null)]
    public void Variables_read_and_write(string chunk, object? expected)
    {
        object? result = _lua.State.DoString(chunk)[0];
        Assert.Equal(expected, result);
    }

    [Theory]
    [InlineData("local _ = Sample.Number", "attempt to index Number on a nil value")]
    [InlineData("Sample.Number = 'abc'", "attempt to index Number on a nil value")]
    [InlineData("local _ = Test.Impostor.New().Number", "Unable to cast object of type 'Lua.Tests.Fixtures.Impostor' to type 'Lua.Tests.Fixtures.Sample'.")]
    [InlineData("s.Number = 'abc'", "bad argument #2 to 'Number' (number expected, got string)")]
    [InlineData("s.Flag = 0", "bad argument #2 to 'Flag' (boolean expected, got number)")]
    [InlineData("s.Other = Test.Plain.New()", "bad argument #2 to 'Other' (Lua.Tests.Fixtures.Sample expected, got Lua.Tests.Fixtures.Plain)")]
    [InlineData("s.ReadOnlyValue = 1", "field or property ReadOnlyValue is read-only")]
    [InlineData("s.NoSuchMember = 1", "field or property NoSuchMember does not exist")]
    [InlineData("Sample.ReadOnlyValue = 1", "field or property ReadOnlyValue is read-only")]
    public void Variable_errors_have_the_exact_texts(string chunk, string message) =>
        Assert.Equal(message, _lua.Error(chunk));

    [Fact]
    public void Engine_object_variables_refuse_destroyed_objects_and_push_them_as_nil()
    {
        _lua.State.DoString("c = Test.SampleComponent.New(); s.Component = c");
        var sample = (Fixtures.Sample)_lua.Eval("s")!;
        ScriptFixture.Destroy(sample.Component!);

        Assert.Null(_lua.Eval("s.Component"));
        Assert.Equal("bad argument #2 to 'Component' (Lua.Tests.Fixtures.SampleComponent expected, got nil)", _lua.Error("s.Component = c"));
        Assert.NotNull(sample.Component);
        _lua.State.DoString("s.Component = nil");
        Assert.Null(sample.Component);
    }
}
