/*
 * Raises one event with different payloads and compares what its listeners wrote, in order, with
 * an expected line of text. Listener builds each listener with six responses that append to the
 * shared record, and enabling it registers it with the event. A raise answers from the latest
 * registration back to the first, so the expected texts run C, B, A. The remaining tests change
 * the registrations, before or during a raise, and look at the record or at the event's list.
 */
using Engine;
using TestSupport;

namespace Host.Tests.Gameplay;

/// <summary>Listeners A, B, C on one event, enabled in that order; every answer is written to the record.</summary>
public sealed class GameEventTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly GameEvent _event = ScriptableObject.CreateInstance<GameEvent>();
    private readonly List<string> _heard = [];
    /// <summary>
    /// Created in this order by the constructor, which sets the order of registration and so the
    /// order of the answers.
    /// </summary>
    private readonly GameEventListener _a, _b, _c;

    public GameEventTests()
    {
        (_a, _b, _c) = (Listener("A"), Listener("B"), Listener("C"));
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// In the "nostring" row null is passed on as it is, and the interpolated text shows nothing
    /// after "string ".
    /// </summary>
    [Theory]
    [InlineData("none", "C: - | B: - | A: -")]
    [InlineData("int", "C: int 7 | B: int 7 | A: int 7")]
    [InlineData("float", "C: float 2.5 | B: float 2.5 | A: float 2.5")]
    [InlineData("bool", "C: bool False | B: bool False | A: bool False")]
    [InlineData("string", "C: string hi | B: string hi | A: string hi")]
    [InlineData("nostring", "C: string  | B: string  | A: string ")]
    [InlineData("object", "C: object Prize | B: object Prize | A: object Prize")]
    public void Each_payload_kind_fires_only_its_own_response_latest_listener_first(string kind, string heard)
    {
        Raise(kind);
        Assert.Equal(heard, string.Join(" | ", _heard));
    }

    [Fact]
    public void A_listener_registered_twice_answers_twice_until_one_registration_is_removed()
    {
        // The list is now A, B, C, A and answers A, C, B, A. Removing one registration takes the
        // first A, which leaves B, C, A and the answers A, C, B.
        _event.RegisterListener(_a);
        _event.Raise();
        _event.UnRegisterListener(_a);
        _event.Raise();
        // A listener that is not in the list can be unregistered without an error.
        _event.UnRegisterListener(new GameObject("Stranger").AddComponent<GameEventListener>());
        Assert.Equal("A: - | C: - | B: - | A: - | A: - | C: - | B: -", string.Join(" | ", _heard));
    }

    /// <summary>
    /// A raise works through the listeners it began with: those removed meanwhile still answer, and
    /// one that joins waits for the next raise, where it comes first as the latest.
    /// </summary>
    [Theory]
    [InlineData("self", "C: - | B: - | A: - || C: - | A: -")]        // B leaves inside its own answer
    [InlineData("others", "C: - | B: - | A: - || C: -")]             // C removes the two below it: the raise goes on
    [InlineData("joiner", "C: - | B: - | A: - || D: - | C: - | B: - | A: -")] // joins from the next raise
    public void Listeners_that_come_and_go_during_a_raise_do_not_disturb_it(string change, string heard)
    {
        switch (change)
        {
            case "self": _b.response!.AddListener(() => _b.enabled = false); break;
            case "others": _c.response!.AddListener(() => { _a.enabled = false; _b.enabled = false; }); break;
            // The response runs again in the second raise, so the check for "D" keeps it from
            // making another one.
            case "joiner": _c.response!.AddListener(() => { if (!GameObject.Find("D").Exists()) Listener("D"); }); break;
        }
        _event.Raise();
        // A lone bar marks the end of the first raise. Joined with " | " it becomes " | | | ",
        // which the check below shortens to " || ".
        _heard.Add("|");
        _event.Raise();
        Assert.Equal(heard, string.Join(" | ", _heard).Replace(" | | | ", " || ", StringComparison.Ordinal));
    }

    [Fact]
    public void Empty_and_missing_listeners_are_skipped_or_refused()
    {
        Engine.Object.DestroyImmediate(_b.gameObject);
        // Put back by hand, since destroying the listener had already taken it off the list.
        _event.eventListeners.Add(_b); // a destroyed listener left in the list
        _event.Raise();
        Assert.Equal("C: - | A: -", string.Join(" | ", _heard));
        Assert.Throws<ArgumentNullException>(() => _event.RegisterListener(null!));
        new GameEvent().Raise(); // no listeners: nothing happens
    }

    [Fact]
    public void A_missing_response_list_fails_its_kind_only()
    {
        _c.responseBool = null;
        // C answers first, so its missing response stops the raise with an exception that reaches
        // the caller.
        Assert.Throws<NullReferenceException>(() => _event.RaiseBool(true));
        // Drops whatever the failed raise may have written, so that only the float answers are
        // compared.
        _heard.Clear();
        _event.RaiseFloat(1f);
        Assert.Equal("C: float 1 | B: float 1 | A: float 1", string.Join(" | ", _heard));
    }

    [Fact]
    public void A_listener_leaves_the_event_it_registered_with_even_after_its_event_was_replaced()
    {
        var other = ScriptableObject.CreateInstance<GameEvent>();
        // Changing the field of an enabled listener does not move it: it stays with the old event
        // until it is disabled, and the new one gets it when it is enabled again.
        _a.Event = other;
        Assert.Contains(_a, _event.eventListeners);
        _a.enabled = false;
        Assert.DoesNotContain(_a, _event.eventListeners);
        _a.enabled = true;
        Assert.Equal([_a], other.eventListeners);
        // Destroying an enabled listener also takes it off its event.
        Engine.Object.DestroyImmediate(_a.gameObject);
        Assert.Empty(other.eventListeners);
    }

    [Fact]
    public void A_listener_without_an_event_fails_when_enabled_and_registers_nowhere()
    {
        var logged = new List<LogType>();
        Application.LogCallback log = (_, _, type) => logged.Add(type);
        Application.logMessageReceived += log;
        var go = new GameObject("Deaf");
        // The object is active, so the component is enabled inside this call, before an event
        // could be set. The exception goes to the log and not to the caller, which is why the test
        // listens there.
        go.AddComponent<GameEventListener>();
        Application.logMessageReceived -= log;
        Assert.Contains(LogType.Exception, logged);
        // Still just A, B and C.
        Assert.Equal(3, _event.eventListeners.Count);
    }

    /// <summary>
    /// Maps the kind named in a test row to one raise with a fixed payload. An unknown kind raises
    /// nothing and leaves the record empty.
    /// </summary>
    private void Raise(string kind)
    {
        switch (kind)
        {
            case "none": _event.Raise(); break;
            case "int": _event.RaiseInt(7); break;
            case "float": _event.RaiseFloat(2.5f); break;
            case "bool": _event.RaiseBool(false); break;
            case "string": _event.RaiseString("hi"); break;
            case "nostring": _event.RaiseString(null); break;
            case "object": _event.RaiseObject(new GameObject("Prize")); break;
        }
    }

    /// <summary>A listener of the event with all six responses, each writing what it heard.</summary>
    private GameEventListener Listener(string name)
    {
        var go = new GameObject(name);
        // Kept inactive until the event and the responses are set. On an active object the
        // listener would be enabled as soon as it is added, with no event to register with.
        go.SetActive(false);
        var listener = go.AddComponent<GameEventListener>();
        listener.Event = _event;
        listener.response = new GameEventListener.Response();
        listener.response.AddListener(() => _heard.Add($"{name}: -"));
        listener.responseInt = new GameEventListener.ResponseInt();
        listener.responseInt.AddListener(v => _heard.Add($"{name}: int {v}"));
        listener.responseFloat = new GameEventListener.ResponseFloat();
        // The invariant culture keeps the decimal point, so 2.5 is not written as "2,5" on some
        // machines.
        listener.responseFloat.AddListener(v => _heard.Add($"{name}: float {v.ToString(System.Globalization.CultureInfo.InvariantCulture)}"));
        listener.responseBool = new GameEventListener.ResponseBool();
        listener.responseBool.AddListener(v => _heard.Add($"{name}: bool {v}"));
        listener.responseString = new GameEventListener.ResponseString();
        listener.responseString.AddListener(v => _heard.Add($"{name}: string {v}"));
        listener.responseObject = new GameEventListener.ResponseObject();
        listener.responseObject.AddListener(v => _heard.Add($"{name}: object {v?.name}"));
        // Enabling registers the listener, so the order of the calls to this method is the order
        // in the event's list.
        go.SetActive(true);
        return listener;
    }
}
