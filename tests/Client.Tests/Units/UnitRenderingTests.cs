/*
 * Checks the looks laid over a figure: dissolve and transparency, which swap the shader of its
 * body, embers, and the covers used for hits, flashes and after-images. The covers are counted in
 * the scene, where an inactive one is waiting in the pool and an active one is visible. Expected
 * errors are taken with TakeErrors.
 */
namespace Tarnvale.Client.Tests;

public sealed class UnitRenderingTests : FigureTest
{
    readonly UnitRendering look;

    public UnitRenderingTests() => look = NewFigure().SceneObject.AddComponent<UnitRendering>();

    /// <summary>
    /// Counts the pooled covers too; the difference to ShownCovers is what waits for reuse.
    /// </summary>
    static int Covers => SceneObject.FindAllOfType<UnitCover>(includeInactive: true).Count;
    static int ShownCovers => SceneObject.FindAllOfType<UnitCover>().Count;
    string BodyShader => look.smr!.Material!.Shader.Name;

    [Fact]
    public void EveryWayBackRestoresTheAuthoredShader()
    {
        foreach (var restore in new Action[] { () => look.SetDissolve(1), () => look.SetTransparent(1), look.OnRevive })
        {
            look.SetDissolve(0.25f);
            // The cutoff is the part already gone: 1 - 0.25 = 0.75.
            Assert.Equal(("Kestrano/Toon (Dissolve)", 0.75f), (BodyShader, look.smr!.Material!.GetFloat("_Cutoff")));
            restore();
            Assert.Equal("Figure", BodyShader);
        }
    }

    [Fact]
    public void ARevivedUnitNoLongerShedsEmbers()
    {
        look.StartParticle(
            Template.Read(
                new AssetData("Embers", Template.Extension, "<Object><ParticleEmitter /></Object>"u8.ToArray())
            )
        );
        Assert.NotNull(look.GetComponentInChildren<ParticleEmitter>());
        look.OnRevive();
        // Some time has to pass before the emitter is gone from the figure.
        FrameLoop.Run(0.1f);
        Assert.Null(look.GetComponentInChildren<ParticleEmitter>());
    }

    [Fact]
    public void TheTwoSwapsExcludeEachOtherAndLeaveOtherUnitsAlone()
    {
        look.SetTransparent(0.5f);
        // The body is already transparent, so the dissolve is refused with an error and the alpha
        // shader stays.
        look.SetDissolve(0.5f);
        Assert.Equal("Can't replace to dissolve(RenderType=Transparent)", TakeErrors());
        Assert.Equal("Kestrano/ToonAlpha", BodyShader);
        // The swap must not reach a material that other figures use.
        Assert.Equal("Figure", NewFigure().smr!.Material!.Shader.Name);
    }

    [Fact]
    public void AHitDuringTheLastOnesCoverStartsItAgainAndItKeepsItsLengthInSlowMotion()
    {
        Clock.Scale = 0.1f;
        look.FireHitCover(WorldRes.Preset.Red);
        Pass(0.2f);
        // The second hit restarts the cover that is showing. It is still there 0.3 s later, 0.5 s
        // after the first hit, and gone after 0.37 s. With the clock at a tenth, a scaled length
        // would have lasted far longer.
        look.FireHitCover(WorldRes.Preset.Red);
        Pass(0.3f);
        Assert.Equal((1, 1), (Covers, ShownCovers));
        Pass(0.07f);
        Assert.Equal(0, ShownCovers);
        Clock.Scale = 1;
        look.FireHitCover(WorldRes.Preset.Blue);
        // The blue hit takes the cover that the red one left behind, so the total stays at one.
        Assert.Equal((1, 1), (Covers, ShownCovers));
    }

    /// <summary>A hero whose parts miss the skeleton is left without a body, and is still hit and still lit.</summary>
    [Fact]
    public void AFigureWithoutABodyTakesItsFlashesOnItsWeaponsAlone()
    {
        var figure = NewFigure();
        // The mesh has to go before UnitRendering is added, since that is when the body is looked
        // for.
        EngineObject.DestroyNow(figure.Transform.Find("mesh")!.SceneObject);
        var bare = figure.SceneObject.AddComponent<UnitRendering>();
        Assert.Equal("Can not found child mesh 'PC_A'", TakeErrors());

        figure.showWeapon = true;
        figure.StartRoutine(figure.ChangeWeaponAsync("twins"));
        bare.FireHitCover(WorldRes.Preset.Red);
        bare.FireBright(WorldRes.Preset.Gold, 2, 0.5f);
        bare.SnapShot(WorldRes.Preset.Gold, 2, 0.5f);
        // The flash and the after-image each cover the two weapons, which makes four; the hit
        // cover has no body to lie on and adds none.
        Assert.Equal(4, ShownCovers);
    }

    /// <summary>
    /// Kind 0 covers the body, 1 the two weapons, 2 all three, and 3 nothing. Sheathed weapons are
    /// left out, so kind 2 then falls to 1.
    /// </summary>
    [Theory]
    [InlineData(0, true, 1)]
    [InlineData(1, true, 2)]
    [InlineData(2, true, 3)]
    [InlineData(2, false, 1)]
    [InlineData(3, true, 0)]
    public void FlashesStayPooledAndAfterImagesGo(int kind, bool drawn, int count)
    {
        look.animator.showWeapon = drawn;
        look.StartRoutine(look.animator.ChangeWeaponAsync("twins"));
        look.FireBright(WorldRes.Preset.Gold, kind, 0.5f);
        look.SnapShot(WorldRes.Preset.Gold, kind, 0.5f);
        Assert.Equal(2 * count, ShownCovers);
        Pass(0.52f);
        // Both last 0.5 s. The covers of the flash stay behind inactive, while those of the
        // after-image are destroyed, so half of them remain.
        Assert.Equal((count, 0), (Covers, ShownCovers));
    }
}
