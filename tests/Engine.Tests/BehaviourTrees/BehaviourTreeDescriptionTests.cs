/*
 * Checks that JSON descriptions turn into behaviour trees, and that faulty ones are refused with a
 * message naming the fault. The private helper takes the text through UTF-8 bytes, parsing and
 * building in one call, so a fault found at either stage reaches the test in the same way. The
 * last test goes through a bundle instead, where the description arrives as an asset that builds
 * trees on request.
 */
using System.Text;

namespace Engine.Tests.BehaviourTrees;

public class BehaviourTreeDescriptionTests : EngineTest
{
    private static BehaviourTree Build(string json) =>
        BehaviourTreeDescription.Parse(Encoding.UTF8.GetBytes(json)).Build((_, _) => null);

    [Fact]
    public void A_description_gives_tasks_their_members_children_and_the_tree_variables()
    {
        // The member speed takes the string "speed" as the name of a tree variable, while Label
        // takes "walk" as plain text; the type of the member decides.
        BehaviourTree tree = Build("""
            { "variables": [ { "type": "Engine.SharedFloat", "name": "speed", "value": 2.5 },
                             { "type": "Engine.SharedVector3", "name": "home", "value": [1, 2, 3] } ],
              "root": { "type": "Engine.RepeaterTask", "fields": { "count": 3 }, "children": [
                { "type": "Engine.SequenceTask", "children": [
                  { "type": "Engine.Tests.BehaviourTrees.ScriptedTask", "fields": { "Label": "walk", "speed": "speed" } } ] } ] } }
            """);
        var repeater = Assert.IsType<RepeaterTask>(tree.Root);
        Assert.Equal(3, repeater.count);
        var walk = Assert.IsType<ScriptedTask>(Assert.IsType<SequenceTask>(repeater.Child).Children[0]);
        Assert.Equal("walk", walk.Label);
        // Being the same object, not an equal copy, is what lets a later change to the variable
        // reach the task.
        Assert.Same(tree.Variables["speed"], walk.speed);
        Assert.Equal(2.5f, walk.speed!.Value);
        Assert.True(walk.speed.IsShared);
        Assert.Equal(new Vector3(1, 2, 3), ((SharedVector3)tree.Variables["home"]).Value);
    }

    /// <summary>
    /// Each row pairs a description holding one fault with a fragment of the expected message, so
    /// rewording that message in the engine breaks the row.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { """{ "root": { "type": "Engine.Nothing" } }""", "'Engine.Nothing' is no task type" },
        { """{ "root": { "type": "Engine.InverterTask" } }""", "needs exactly one child" },
        { """{ "root": { "type": "Engine.Tests.BehaviourTrees.ScriptedTask", "children": [ { "type": "Engine.SequenceTask" } ] } }""", "takes no children" },
        { """{ "root": { "type": "Engine.Tests.BehaviourTrees.ScriptedTask", "fields": { "speed": "nope" } } }""", "names no variable of the tree" },
        { """{ "variables": [ { "type": "Engine.SharedInt", "name": "n" } ], "root": { "type": "Engine.Tests.BehaviourTrees.ScriptedTask", "fields": { "speed": "n" } } }""", "cannot hold the variable 'n'" },
        { """{ "variables": [ { "type": "Engine.SharedFloat", "name": "n" }, { "type": "Engine.SharedFloat", "name": "n" } ], "root": { "type": "Engine.SequenceTask" } }""", "names the variable 'n' twice" },
        { """{ "variables": [ { "type": "Engine.SharedFloat", "name": "n", "value": "fast" } ], "root": { "type": "Engine.SequenceTask" } }""", "cannot take \"fast\"" },
        { """{ }""", "has no root task" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_wrong_description_is_refused_with_what_is_wrong(string json, string expected)
    {
        var e = Assert.Throws<InvalidDataException>(() => Build(json));
        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_bundle_gives_its_tree_descriptions_as_tree_assets()
    {
        var builder = new AssetBundleBuilder();
        builder.Add("wander.tree", AssetKind.BehaviourTree, Encoding.UTF8.GetBytes("""{ "root": { "type": "Engine.SequenceTask" } }"""));
        AssetBundle bundle = AssetBundle.LoadFromMemory(builder.ToArray())!;
        var asset = bundle.LoadAsset<BehaviourTreeAsset>("wander")!;
        // Each Build call makes new tasks, so users of one asset do not share the state of a
        // running tree.
        Assert.NotSame(asset.Build().Root, asset.Build().Root);
    }
}
