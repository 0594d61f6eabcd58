/*
 * Loads the field and its surroundings and fills a road with gates and townsfolk. LoadBackground
 * comes first: it sets camera and field, loads the environment's scene, and lets PrepareRoad
 * collect the scenery and drop events that the content does not use. LoadEventRes needs all of
 * that, since it sorts the remaining events by the camera's view, builds the gates and the visible
 * townsfolk, and leaves the others in afterloadNPCs. _AfterLoadNPC works through that list last.
 * The routines yield so that loading is spread over frames.
 */
namespace Tarnvale.Client.Worlds;

// Loading the field, its scenery, and the gates and townsfolk that stand in it.
partial class World
{
    const float MainLightShadowBias = 0.02f;

    /// <summary>The texture over a town gate, by the gate event's id.</summary>
    static readonly string[] TOWN_LABELS = ["none", "labelhollencity", "labelferrowtown", "labelmarrowickcity"];

    /// <summary>Townsfolk out of the camera's view, who can appear once the overlay has lifted.</summary>
    readonly List<FieldEvent> afterloadNPCs = [];

    IEnumerator LoadBackground()
    {
        string name = GamePlayInfo.fieldName;
        Log.Info($"<color='#ffff00'>Load Field '{name}Field'</color>");
        yield return LoadAdditively($"{name}Field", PROGRESS_BACKGROUND_FIELD);
        camera = Camera.Main!;
        trCamera = camera.Transform;
        if (SceneObject.FindOfType<BaseField>() is not { } loaded)
        {
            AbandonLoad($"The scene '{name}Field' holds no field", ThisApp.Restart);
            yield break;
        }
        field = loaded;

        Log.Info($"<color='#ffff00'>Load Enviroment Graphics '{name}Env'</color>");
        // The second scene is named by the field itself, so it cannot load before the first.
        yield return LoadAdditively($"{field.enviromentName}Env", PROGRESS_BACKGROUND_ENV);
        SetUpLights();
        if (field is Field road)
            PrepareRoad(road);
    }

    IEnumerator LoadAdditively(string scene, float share)
    {
        var load = SceneLoader.LoadAsync(scene, additive: true);
        while (!load.IsDone)
        {
            // While the scene loads, only the part reached so far is shown; the whole share is
            // added once, at the end.
            ShowProgress(share * load.Progress);
            yield return null;
        }
        AddProgress(share);
    }

    static void SetUpLights()
    {
        if (SceneObject.Find("_MainLight")?.GetComponent<Light>() is { } light)
        {
            UnitRendering.mainLight = light;
            light.ShadowBias = MainLightShadowBias;
            light.Mask = Layers.Mask("Background", "Unit", "Effect", "MyUnit");
        }
        Destroy(SceneObject.Find("_SubLights"));
    }

    void PrepareRoad(Field road)
    {
        var scenery = SceneObject.Find(ScenerySections.RootName);
        // Missing scenery is logged but does not stop the load: events are still filtered, and
        // sections stays as it was.
        if (!scenery)
            Log.Error($"Can not found '{ScenerySections.RootName}' in the scenery");
        if (GamePlayInfo.Path.NotUse)
            return;
        if (scenery)
            sections = ScenerySections._CollectSections(scenery.Transform);
        _OrganizeFieldEvts(road);
    }

    static void _OrganizeFieldEvts(Field road)
    {
        if (!InDungeon && !InTower && !InLeagueWar)
            return;
        // RemoveAll changes the road's own lists, so LoadEventRes no longer finds what is dropped.
        // When the filter is chosen the first match wins: a PVP world counts as PVP whatever its
        // dungeon type.
        road.starting.RemoveAll(evt => !_CheckFieldFilter(evt.filter));
        foreach (var zone in road.zones)
            zone.events.RemoveAll(evt => !_CheckFieldFilter(evt.filter));
    }

    /// <summary>Whether an event with this filter serves the content that is played.</summary>
    static bool _CheckFieldFilter(FieldEventFilter filter) =>
        filter.HasFlag(
            (GamePlayInfo.worldType, GamePlayInfo.towerType, GamePlayInfo.curDunType) switch
            {
                (WorldType.PVP, _, _) or (WorldType.RurivUdere, ETowerType.ePVP, _) => FieldEventFilter.PVP,
                (WorldType.LeagueWar, _, _) => FieldEventFilter.LeagueWar,
                (_, ETowerType.eWeekly, _) or (_, _, EDunType.eWeekly) => FieldEventFilter.WeeklyDungeon,
                (_, ETowerType.eGold, _) or (_, _, EDunType.eGold) => FieldEventFilter.GoldDungeon,
                (_, _, EDunType.eWorldBoss) => FieldEventFilter.WorldBoss,
                (_, _, EDunType.eRaid) => FieldEventFilter.Raid,
                _ => FieldEventFilter.NormalElite,
            }
        );

    IEnumerator LoadEventRes()
    {
        if (field is not Field road)
            yield break;
        var events = SortOutEventsToLoadNow(road);
        int loaded = 0;
        foreach (var evt in events)
        {
            if (evt.type == FieldEventType.NPC)
                yield return _ReqLoadNpc(evt);
            else if (evt.gate)
                CreateGate(evt, evt.gate);
            else
                continue;
            // An event with nothing to load is skipped uncounted, so these steps may end short of
            // the full share; AddProgress then adds it whole.
            ShowProgress(PROGRESS_LOAD_RES * ++loaded / events.Count);
            if (LoadBudget.IsSpent)
                yield return null;
        }
        AddProgress(PROGRESS_LOAD_RES);
    }

    List<FieldEvent> SortOutEventsToLoadNow(Field road)
    {
        var view = camera.Frustum;
        List<FieldEvent> now = [];
        foreach (var evt in road.zones.SelectMany(zone => zone.events))
        {
            // Gates load now wherever they stand; townsfolk only if a box set 1 above their
            // position touches the view.
            if (evt.type is FieldEventType.TownGate or FieldEventType.DungeonGate)
                now.Add(evt);
            else if (evt.type == FieldEventType.NPC)
                (view.Touches(new Box3(evt.pos + Vector3.Up, new(1, 2, 1))) ? now : afterloadNPCs).Add(evt);
        }
        return now;
    }

    static void CreateGate(FieldEvent evt, Template template)
    {
        var gate = Effect.Create(template, null);
        gate.SetCustomTransform(evt.pos, Quaternion.Euler(0, evt.pitch, 0));
        // An id beyond the table gives null, and the gate stays without a label.
        if (evt.type != FieldEventType.TownGate || TOWN_LABELS.ElementAtOrDefault(evt.id) is not { } label)
            return;
        // For id 2 the texture is labelferrowtown under language code 0 and labelferrowtown_eng
        // under any other.
        if (AssetMgr.obj.GetTexture(Languages.curNatCode == 0 ? label : label + "_eng") is { } texture)
            gate.customTextures = [texture];
    }

    static IEnumerator _ReqLoadNpc(FieldEvent evt)
    {
        if (DictNPC.Get((short)evt.id) is not { } row)
            yield break;
        var request = new ModelRequest(row.resource);
        // Waits on the request only when the load budget is spent; otherwise the result is asked
        // for at once.
        if (LoadBudget.IsSpent)
            yield return request;
        if (request.Result() is not { } model)
            yield break;

        var npc = model.Instantiate();
        npc.Name = model.Name;
        npc.Transform.LocalPosition = evt.pos;
        npc.Transform.LocalEulerAngles = new(0, evt.pitch, 0);
        npc.AddComponent<UnitNPC>().SetNpcEvent(row, evt);
        TownUnitCaching.Add(npc, false);
    }

    IEnumerator _AfterLoadNPC()
    {
        foreach (var evt in afterloadNPCs)
        {
            yield return _ReqLoadNpc(evt);
            // Yielding after each one keeps them to one a frame at most.
            yield return null;
        }
        // Comes after the last Add, and runs even if nobody was left over.
        TownUnitCaching.End();
    }
}
