namespace Engine.Tests.Input;

public class AccelerationTests : EngineTest
{
    [Fact]
    public void The_platform_reading_holds_from_the_next_frame_and_is_zero_without_one()
    {
        Assert.Equal(Vector3.zero, Engine.Input.acceleration);

        InputFeed.Acceleration(new Vector3(0.1f, -0.9f, 0.2f));
        InputFeed.Acceleration(new Vector3(0.2f, -1f, 0f));
        Assert.Equal(Vector3.zero, Engine.Input.acceleration);
        Step();
        Assert.Equal(new Vector3(0.2f, -1f, 0f), Engine.Input.acceleration);
        Step();
        Assert.Equal(new Vector3(0.2f, -1f, 0f), Engine.Input.acceleration);

        EngineLoop.Reset();
        Assert.Equal(Vector3.zero, Engine.Input.acceleration);
    }
}
