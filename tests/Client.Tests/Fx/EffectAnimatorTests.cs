/*
 * Plays small effects written as markup and checks where their animators bring parts, materials
 * and lines after a given time. Play starts an effect, with an owner and targets where needed,
 * Pass lets time go by, and Part finds the object named "part" whose state is compared. Parts that
 * seek something aim at the Goal object, which stands where the first target is. LineRecorder
 * takes the place of a canvas, so that a preview can be compared with the flight it foretells.
 */
namespace Tarnvale.Client.Tests;

public sealed class EffectAnimatorTests : EffectTest
{
    const string Goal = """<Object id="goal"><EffectRelative relative="InitTarget" targetId="0" /></Object>""";

    /// <summary>
    /// The animator runs from 0 to 1 in a second, so x is the eased progress. After 2.5 s the third
    /// of three runs is half done. With scale 2 and offset 0.25, 0.2 s gives (0.2 - 0.25) x 2, held
    /// at 0, and 0.8 s gives 1.1, held at 1. Shake is at its low point after three quarters, Return
    /// at its peak halfway, and the custom curve is halfway from 0 to 4.
    /// </summary>
    [Theory]
    [InlineData("""repeat="3" """, 2.5f, 0.5f)]
    [InlineData("""repeat="0" """, 7.25f, 0.25f)]
    [InlineData("""scaleOffset="2 0.25" """, 0.2f, 0)]
    [InlineData("""scaleOffset="2 0.25" """, 0.8f, 1)]
    [InlineData("""presetCurve="Shake" """, 0.75f, -1)]
    [InlineData("""presetCurve="Return" """, 0.5f, 1)]
    [InlineData("""presetCurve="Custom" curve="0 0, 1 4" """, 0.5f, 2)]
    public void ProgressFollowsRepeatsAndEasing(string timing, float seconds, float expected)
    {
        var effect = Play($"""<Object name="part" pos="0 7 0"><PosXAnimator end="1" {timing} /></Object>""");
        Pass(seconds);
        AssertNear(new Vector3(expected, 7, 0), Part(effect).LocalPosition, 0.01f);
    }

    [Fact]
    public void MaterialAnimatorsChangeOnlyTheirOwnSeenInstance()
    {
        var template = EffectOf(
            $"""<Object name="part">{Spark}<AlphaAnimator start="1" /><TileAnimator length="0.52" /></Object>"""
        );
        // Both come from one template, but the camera's mask leaves out the second one's layer. A
        // material shared between them would show the first one's changes on the second.
        var (seen, unseen) = (Effect.Create(template, null), Effect.Create(template, null, Layers.IndexOf("Unseen")));
        Make<Camera>("""<Object pos="0 0 -5"><Camera mask="Default" /></Object>""");
        for (int frame = 0; frame <= 50; frame++)
        {
            Pass();
            // Each pass is followed by a drawn frame, because being seen is what tells the two
            // instances apart.
            Graphics.DrawFrame();
        }

        Assert.Equal(new Vector2(0.75f, 0), MaterialOf(seen).MainTextureOffset);
        Assert.Equal(Vector2.Zero, MaterialOf(unseen).MainTextureOffset);
        Assert.Equal(0.5f, MaterialOf(seen).GetColor("_TintColor").A, 0.01f);

        static Material MaterialOf(Effect effect) => Part(effect).GetComponent<Renderer>()!.Material!;
    }

    [Fact]
    public void ACustomMaskArrivesAfterAHiddenFirstFrame()
    {
        var effect = Effect.Create(
            EffectOf($"""<Object name="part">{Spark}<With.EffMesh useCustomTexture="3" /></Object>"""),
            null
        );
        // The textures arrive only after creation, so the part stays hidden until the next pass
        // can put the mask in.
        effect.customTextures = [new Texture(1, 1), new Texture(1, 1)];
        var renderer = Part(effect).GetComponent<Renderer>()!;
        Assert.False(renderer.Enabled);
        Pass(0.02f);
        Assert.True(renderer.Enabled);
        Assert.Same(effect.customTextures[1], renderer.Material!.GetTexture("_MaskTex"));
    }

    [Fact]
    public void AHomingPartCurvesInAtItsTurningSpeed()
    {
        var effect = Play(
            Goal
                + """<Object name="part"><HomingAnimator target="goal" startRotateSpeed="90" endRotateSpeed="90" /></Object>""",
            null,
            OwnerAt(100, 0)
        );
        Pass(0.49f);
        // At 90 degrees a second, 45 degrees is the heading after half a second. The part flies an
        // arc of radius 1 / (π / 2) = 0.637, so x is 0.637 x (1 - cos 45°) = 0.186 and z is 0.637
        // x sin 45° = 0.45. The target is far off to the side, so the part is still turning at
        // full speed.
        Assert.Equal(45, Part(effect).EulerAngles.Y, 0.1f);
        AssertNear(new Vector3(0.186f, 0, 0.45f), Part(effect).Position, 0.01f);
    }

    [Fact]
    public void AThrowLandsOnItsTargetAfterOneRun()
    {
        var effect = ThrowFourAhead();
        Pass(0.5f);
        Assert.True(Part(effect).Position.Y > 1);
        // Brings the throw to the end of its one-second run, where it must be down from the height
        // it had midway.
        Pass(0.49f);
        AssertNear(new Vector3(0, 0, 4), Part(effect).Position, 0.1f);
    }

    [Fact]
    public void AThrowsPreviewShowsTheCircleItLeavesAndThePathItFlies()
    {
        var effect = ThrowFourAhead();
        var preview = new LineRecorder();
        Assert.IsAssignableFrom<IOutlined>(Part(effect).GetComponent<ThrowAnimator>()).DrawOutline(preview);

        var circle = preview.In(Color.Yellow)[..30];
        AssertNear(Vector3.Forward, circle[0].From);
        AssertNear(Vector3.Up, circle[^1].To);
        AssertNear(new Vector3(0, 0, 4), Centre(preview.In(Color.Red)), 0.01f);
        // Three lines make one mark. The 19 marks stand 0.05 s apart, from 0.05 to 0.95 s, so the
        // loop can fly the real part from one to the next.
        var marks = preview.In(Color.Cyan).Chunk(3).ToArray();
        Assert.Equal(19, marks.Length);
        foreach (var mark in marks)
        {
            Pass(0.05f);
            AssertNear(Part(effect).Position, Centre(mark), 0.01f);
        }

        // The mean of all end points; each line adds two of them, hence twice the count.
        static Vector3 Centre(IEnumerable<(Vector3 From, Vector3 To)> lines) =>
            lines.Aggregate(Vector3.Zero, (sum, line) => sum + line.From + line.To) / (2 * lines.Count());
    }

    Effect ThrowFourAhead() =>
        Play(Goal + """<Object name="part"><ThrowAnimator target="goal" /></Object>""", null, OwnerAt(0, 4));

    /// <summary>
    /// The first target is 4.1 away and 14 degrees off the line ahead, the second straight ahead
    /// but 10 away, the third 45 degrees off.
    /// </summary>
    [Theory]
    [InlineData(1, 4, true)]
    [InlineData(0, 10, false)]
    [InlineData(3.5f, 3.5f, false)]
    public void AMagnetSnapsOnlyToANearTargetAhead(float x, float z, bool snaps)
    {
        var effect = Play(
            Goal + """<Object name="part"><MagnetTargetAnimator target="goal" /></Object>""",
            OwnerAt(0, 0),
            OwnerAt(x, z)
        );
        // A part that doesn't snap may have moved on a little by itself, hence the wide tolerance.
        AssertNear(snaps ? new Vector3(x, 0, z) : Vector3.Zero, Part(effect).Position, snaps ? 0.001f : 1);
    }

    [Fact]
    public void ACurvedPathSpendsEqualTimeOnEachSegment()
    {
        var effect = Play(
            """<Object name="part"><CurvedPathAnimator points="0 0 0, 0 0 1, 3 1 2, 0 0 9, 0 0 20" /></Object>"""
        );
        Pass(0.5f);
        // Five points make four segments of very unequal length. Half the time is two whole
        // segments, which is the third point; at an even speed the part would be elsewhere.
        AssertNear(new Vector3(3, 1, 2), Part(effect).Position, 0.02f);
    }

    [Fact]
    public void AnEffectFiresEachDueEventOnceThroughItsUnit()
    {
        var unit = new SceneObject().AddComponent<UnitAnimator>();
        List<(float, Effect?)> fired = [];
        unit.eventData.Bind(
            EventCategory.Attack,
            (evt, data) =>
            {
                fired.Add((evt.time, data.effect));
                return true;
            }
        );
        var effect = Play(
            """
            <Object><EventAnimator globalStartTime="0.1"><eventRunner><events>
              <Item category="Attack" time="0.1" /><Item category="Attack" time="0.2" /><Item category="Attack" time="0.45" />
            </events></eventRunner></EventAnimator></Object>
            """,
            unit
        );
        Pass(0.5f);
        // Event times count from the animator's start at 0.1, so those at 0.1 and 0.2 fall due at
        // 0.2 and 0.3, while the one at 0.45 would need 0.55 s.
        Assert.Equal([(0.1f, effect), (0.2f, effect)], fired);
    }

    [Fact]
    public void ASlashStaysWhereTheBladePassed()
    {
        var line = Make<EffLine>(
            """<Object><LineRenderer /><EffLine preset="Slash" worldSpaceSlash="true" /></Object>"""
        );
        // The first fifth of the slash is laid with the line at the origin, the rest after it has
        // moved to z 12. The four oldest points must stay at 0, and the twelve new ones spread
        // over the way between.
        line.BuildWorldSpaceSlash(0.2f);
        line.Transform.Position = Vector3.Forward * 12;
        line.BuildWorldSpaceSlash(1);

        Assert.Equal(
            [12, 11, 10, 9, 8, 7, 6, 5, 4, 3, 2, 1, 0, 0, 0, 0],
            line.Line.Points.Select(point => Maths.RoundToInt(point.Z))
        );
        AssertNear(new Vector3(2, 0, 12), line.Line.Points[0]);
        AssertNear(new Vector3(-2, 0, 0), line.Line.Points[^1]);
    }

    [Fact]
    public void AWaveRunsToItsTarget()
    {
        var effect = Play(
            Goal
                + """<Object name="part"><LineRenderer /><EffLine preset="Wave" waveTarget="goal" waveSpread="false" /></Object>""",
            null,
            OwnerAt(8, 0)
        );
        var wave = Part(effect).GetComponent<EffLine>()!;
        wave.SetRate(1, 0.25f);

        Assert.Equal(481, wave.Line.PointCount);
        // The line's points are local to its object, so the last one is brought into the world
        // before it is compared with the target.
        AssertNear(new Vector3(8, 0, 0), wave.Transform.TransformPoint(wave.Line.Points[^1]));
        AssertNear(new Vector3(-16, 4, 0), wave.Line.Points[240], 0.01f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void BumpsBendABoltButLeaveItsEnds(int bumps)
    {
        var effect = Play(
            $"""
            <Object id="end" pos="0 0 5" />
            <Object name="part"><LineRenderer /><ElectricLineAnimator endTransform="end" numWave="{bumps}" waveSpeed="0.1" waveSize="0.5" /></Object>
            """
        );
        var points = Part(effect).GetComponent<LineRenderer>()!.Points;
        AssertNear(Vector3.Zero, points[0]);
        AssertNear(new Vector3(0, 0, 5), points[^1]);
        // The bolt runs along z, so any length in x and y is a bend; without bumps it must be
        // straight.
        Assert.Equal(bumps > 0, points.Any(point => point.XY.Length() > 0.001f));
    }

    sealed class LineRecorder : ILineCanvas
    {
        readonly List<(Vector3 From, Vector3 To, Color Color)> lines = [];

        public Vector3 ViewDirection => Vector3.Forward;

        public void Line(Vector3 from, Vector3 to, Color color) => lines.Add((from, to, color));

        /// <summary>
        /// Keeps the order of drawing, on which the preview test relies when it takes the first
        /// thirty lines or groups them by three.
        /// </summary>
        public (Vector3 From, Vector3 To)[] In(Color color) =>
            [.. lines.Where(line => line.Color == color).Select(line => (line.From, line.To))];
    }
}
