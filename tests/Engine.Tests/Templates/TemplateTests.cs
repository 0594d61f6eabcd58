/*
 * Checks how XML templates become live objects, how a live subtree is copied, and how faults in a
 * template are reported. The constructor mounts a kit that the templates of the tests draw on;
 * CreateMachine adds a template that uses it and instantiates that. The nested components and
 * records at the end are what the XML elements bind to, and their markings and nullability decide
 * which faults the checker finds.
 */
namespace Tarnvale.Engine.Tests;

public sealed class TemplateTests : StageTest
{
    /// <summary>
    /// Knob takes a size of 1, or 3 in the style big, and passes it on as the scale of its inner
    /// object. Children written inside a Knob element land at the Slot, within the object inside.
    /// </summary>
    const string KitFile = """
        <Kit>
          <Color name="brand" value="#ff0000" />
          <Define name="Knob" size="1">
            <Style name="big" size="3" />
            <Object scale="{size}"><Knob /><Object id="lamp" /><Object name="inside"><Slot /></Object></Object>
          </Define>
        </Kit>
        """;

    /// <summary>
    /// An Item stands for the list's declared record type, while AimedStep names a derived one. The
    /// Repeat counts from 5, so its two knobs call Turn(5) and Turn(6).
    /// </summary>
    const string MachineFile = """
        <Object>
          <Machine tint="brand/0.5" curve="0 0, 1 2">
            <steps><Item time="1" /><AimedStep time="2" aim="lamp" /></steps>
            <hooks><Item anchor="lamp" /></hooks>
          </Machine>
          <Repeat count="2" from="5"><Knob id="knobs" onTurn="Turn({i})" /></Repeat>
          <Knob style="big"><Object id="lamp" name="own lamp" /></Knob>
        </Object>
        """;

    public TemplateTests() => AddFile("test.kit.xml", KitFile);

    Machine CreateMachine()
    {
        AddFile("Machine.xml", MachineFile);
        var machine = Template.Load("machine").Instantiate<Machine>();
        Assert.Empty(Errors);
        return machine;
    }

    [Fact]
    public void ValuesIdsRecordsAndHandlersAreBound()
    {
        var machine = CreateMachine();
        // The brand colour is red and the part after the slash becomes its alpha. Halfway between
        // the keys 0 0 and 1 2 the curve gives 1.
        Assert.Equal((new Color(1, 0, 0, 0.5f), 1f), (machine.tint, machine.curve!.Evaluate(0.5f)));
        // Each Knob has a lamp id of its own inside its definition, yet the machine's reference
        // finds the lamp written in the machine's own file.
        Assert.Equal("Machine/Knob/inside/own lamp", machine.lamp.Path, ignoreCase: true);
        // The style's size of 3 reaches the lamp through the scale of the object around the slot.
        Assert.Equal(new Vector3(3), machine.lamp.Transform.WorldScale);
        Assert.Same(machine.lamp, Assert.IsType<AimedStep>(machine.steps[1]).aim);

        machine.knobs[1].OnTurn.Invoke();
        Assert.Equal(6, machine.turned);
    }

    [Fact]
    public void ACopyOfALiveSubtreeRemapsInsideAndKeepsOutside()
    {
        var machine = CreateMachine();
        machine.outside = new SceneObject("outside");
        machine.steps[0].time = 9;
        int heard = 0;
        // This listener is added by code and not by the template; the count stays 0 below because
        // the copy's signal does not carry it.
        machine.knobs[0].OnTurn.AddListener(() => heard++);

        var copy = EngineObject.Instantiate(machine);
        // The copied handler must call the copy's Turn with 5, leaving the original's total at 0.
        copy.knobs[0].OnTurn.Invoke();

        Assert.True(copy.lamp.Transform.IsInside(copy.Transform));
        Assert.Same(machine.outside, copy.outside);
        Assert.NotSame(machine.steps[0], copy.steps[0]);
        Assert.Equal((9, 5, 0, 0), (copy.steps[0].time, copy.turned, machine.turned, heard));
    }

    [Theory]
    [InlineData("<Gizmo />", "neither a component")]
    [InlineData("<Knob colour='1' />", "colour")]
    [InlineData("<Knob style='huge' />", "no style")]
    [InlineData("<Knob onTurn='Missing' />", "fits 'Missing'")]
    [InlineData("<Object pos='1 2' />", "not 3 numbers")]
    [InlineData("<Machine />", "lamp: is not bound")]
    [InlineData("<Machine lamp='.'><hooks><Item spare='.' /></hooks></Machine>", "Hook.anchor: is not bound")]
    [InlineData("<Machine lamp='.'><rigs><Item /></rigs></Machine>", "Hook.anchor: is not bound")]
    [InlineData("<Winch />", "Winch.hook: is not bound")]
    [InlineData("<Machine lamp='.' title='@NO_KEY' />", "NO_KEY")]
    [InlineData("<Machine lamp='.' part='Nothing' />", "no Template")]
    [InlineData("<Use template='Bad' />", "contains itself")]
    [InlineData("<Object a=b />", "unexpected token")]
    public void AFaultIsReportedWithFileAndLine(string element, string message)
    {
        // The element stands on the second line, which is the line each fault must name. The
        // file's own name also lets the Use case refer to itself.
        AddFile("Bad.xml", $"<Object>\n{element}\n</Object>");
        var error = Assert.Single(TemplateChecker.Check("Bad.xml", _ => false));
        Assert.Equal(("Bad.xml", 2), (error.File, error.Line));
        Assert.Contains(message, error.Message);
    }

    sealed class Knob : Component
    {
        [Authored]
        public Signal OnTurn { get; } = new();
    }

    sealed class Machine : Component
    {
        [Authored]
        public Color tint = Color.White;

        [Authored]
        public string title = "";

        [Authored]
        public KeyCurve? curve = null;

        [Authored]
        public Template? part = null;

        /// <summary>
        /// Non-nullable and marked, so a Machine element without it is a fault, whereas the
        /// nullable outside may stay unbound.
        /// </summary>
        [Authored]
        public SceneObject lamp = null!;

        [Authored]
        public SceneObject? outside;

        [Authored]
        public Knob[] knobs = [];

        [Authored]
        public List<Step> steps = [];

        [Authored]
        public Hook[] hooks = [];

        /// <summary>
        /// The hook inside a Rig is unmarked and has a default, but its anchor is still demanded
        /// once a Rig is written.
        /// </summary>
        [Authored]
        public List<Rig> rigs = [];
        public int turned;

        /// <summary>
        /// Handlers find this by the name in the XML, though it is private, and their argument text
        /// becomes the number.
        /// </summary>
        void Turn(int by) => turned += by;
    }

    class Step
    {
        public float time;
    }

    sealed class AimedStep : Step
    {
        public SceneObject? aim = null;
    }

    /// <summary>A record's marked reference must be written, unless it is optional; an unmarked one may be left out.</summary>
    sealed class Hook
    {
        [Authored]
        public SceneObject anchor = null!;

        [Authored(Optional = true)]
        public SceneObject spare = null!;

        public SceneObject loose = null!;
    }

    /// <summary>A component's record is written as its element, and must be unless it is nullable.</summary>
    sealed class Winch : Component
    {
        [Authored]
        public Hook hook = null!;
    }

    /// <summary>Holds a hook of its own, which its element may leave unwritten.</summary>
    sealed class Rig
    {
        public Hook hook = new();
    }
}
