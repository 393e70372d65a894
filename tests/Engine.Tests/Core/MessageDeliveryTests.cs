/*
 * Checks that MessageDelivery.Post carries a text to a named method on the components of a named
 * object. Each test posts, then advances EngineLoop by hand and reads what the receivers
 * collected, because delivery happens inside a frame and not inside Post.
 */
namespace Engine.Tests.Core;

public sealed class MessageDeliveryTests : EngineTest
{
    private sealed class Receiver : MonoBehaviour
    {
        public List<string?> Heard { get; } = [];

        public void onText(string? text) => Heard.Add(text);

        public void onFail(string text) => throw new InvalidOperationException("receiver failed: " + text);

        /// <summary>
        /// Takes an int, so a posted text finds the name but not a fitting parameter.
        /// </summary>
        public void onNumber(int number) => Heard.Add("number " + number);
    }

    private sealed class SecondReceiver : MonoBehaviour
    {
        public int Count { get; private set; }

        /// <summary>
        /// Private on purpose of the check: the message has to reach it as it reaches a public
        /// method.
        /// </summary>
        private void onText(string text) => Count++;
    }

    [Fact]
    public void A_message_posted_from_another_thread_arrives_on_the_main_thread_at_the_next_frame()
    {
        var receiver = new GameObject("Target").AddComponent<Receiver>();
        var second = receiver.gameObject.AddComponent<SecondReceiver>();

        var sender = new Thread(() => MessageDelivery.Post("Target", "onText", "hello"));
        sender.Start();
        sender.Join();
        Assert.Empty(receiver.Heard);

        EngineLoop.Step(0.02f);
        Assert.Equal(["hello"], receiver.Heard);
        Assert.Equal(1, second.Count);
    }

    [Fact]
    public void A_delayed_message_waits_its_unscaled_time()
    {
        var receiver = new GameObject("Target").AddComponent<Receiver>();
        // Scaled time stands still at zero, so only the unscaled clock can make the message due.
        Time.timeScale = 0f;
        MessageDelivery.Post("Target", "onText", "later", 0.5f);

        // 20 frames of 0.02 make 0.4 s, short of the 0.5 s delay; the ten that follow bring it to
        // 0.6 s.
        for (int i = 0; i < 20; i++) EngineLoop.Step(0.02f);
        Assert.Empty(receiver.Heard);
        for (int i = 0; i < 10; i++) EngineLoop.Step(0.02f);
        Assert.Equal(["later"], receiver.Heard);
    }

    [Fact]
    public void A_message_delayed_by_no_number_arrives_in_the_next_frame_instead_of_waiting_for_ever()
    {
        var receiver = new GameObject("Target").AddComponent<Receiver>();
        // NaN compares false with every number, so a plain check for "delay has passed" would
        // never come true.
        MessageDelivery.Post("Target", "onText", "now", float.NaN);

        EngineLoop.Step(0.02f);

        Assert.Equal(["now"], receiver.Heard);
    }

    [Fact]
    public void A_missing_object_or_method_is_a_warning_and_a_failing_receiver_is_logged()
    {
        var receiver = new GameObject("Target").AddComponent<Receiver>();
        MessageDelivery.Post("Nobody", "onText", "x");
        MessageDelivery.Post("Target", "onNothing", "x");
        MessageDelivery.Post("Target", "onNumber", "x");
        MessageDelivery.Post("Target", "onFail", "x");
        EngineLoop.Step(0.02f);

        Assert.Empty(receiver.Heard);
        // One warning each for the unknown object, the unknown method and the int parameter that
        // cannot take "x". The throwing receiver counts as an exception instead, and Step itself
        // returns normally.
        Assert.Equal(3, LoggedOf(LogType.Warning).Count());
        Assert.Equal(["InvalidOperationException: receiver failed: x"], LoggedOf(LogType.Exception));
    }
}
