/*
 * Shows the moves of each hero on one sheet, and general effects on another. For a hero, ShowMoves
 * dresses one figure for each action that creates effects and works out its lead, the time from
 * the start of the clip to the best moment of its last effect. The figures start in order of
 * falling lead, so all reach that moment at the same frame. EventsOf and LeadOf read the timings
 * from the hero's template, and Stand places the figures in a grid.
 */
using Tarnvale.Client.Units;
using Tarnvale.Core.Room;

namespace Tarnvale.Driver;

/// <summary>A sheet of each hero's moves, every one caught just after its last effect has begun, and one of the rest.</summary>
public sealed class MoveShots : StudioShots
{
    const int Columns = 3;
    const float Frame = 1 / 60f;
    const float Afterwards = 0.11f;

    static readonly (string Name, string Model)[] heroes =
    [
        ("dova", "PC_A"),
        ("yuvo", "PC_D"),
        ("ondine", "PC_E"),
        ("malek", "PC_B"),
        ("brisa", "PC_C"),
        ("nyra", "PC_F"),
    ];

    /// <summary>The effects that take longer to reach their height.</summary>
    static readonly Dictionary<string, float> slowEffects = new()
    {
        ["EF_Dova_Lakesplitter"] = 0.2f,
        ["EF_Yuvo_Shipbreaker"] = 0.3f,
        ["EF_Ondine_Geyser"] = 0.3f,
        ["EF_Ondine_Cloudburst"] = 0.7f,
        ["EF_Malek_PartingGift"] = 0.7f,
        ["EF_Brisa_SquallLine"] = 0.36f,
    };

    /// <summary>
    /// The order counts: ShowStates waits a second at EF_Surge, so the four before it are that much
    /// older in the picture than the rest.
    /// </summary>
    static readonly string[] states =
    [
        "EF_Buff_Power",
        "EF_Buff_Guard",
        "EF_Buff_Heal",
        "EF_Buff_Surge",
        "EF_Surge",
        "EF_Revive",
        "EF_PerfectGuard",
        "dustround",
        "hitred",
    ];

    public override IEnumerable<Shot> Shots =>
        [
            .. heroes.Select(hero => new Shot("moves-" + hero.Name, player => ShowMoves(player, hero.Model))),
            new("moves-states", ShowStates),
        ];

    static void ShowMoves(Player player, string model)
    {
        SetStage(pitch: 38, span: 16);
        // Cells are numbered after the filter, so actions without effects leave no gaps. ToList
        // matters, as going through the query again would dress a new set of heroes.
        var moves = Enumerable
            .Range((int)AniCat.Action0, 10)
            .Select(category => (AniCat)category)
            .Where(category => EventsOf(model, category).Any())
            .Select((category, i) => (Category: category, Hero: Stand(player, model, i), Lead: LeadOf(model, category)))
            .OrderByDescending(move => move.Lead)
            .ToList();
        foreach (var (i, move) in moves.Index())
        {
            move.Hero.Play(move.Category);
            // Runs from this move's lead down to the next one's, or to 0 for the last. With leads
            // of 1.51 s and 1.01 s the first plays alone for 30 frames, then both for 60. Both
            // ends are cut to whole frames in the same way, so the stretches join up, and equal
            // leads start together.
            float next = i + 1 < moves.Count ? moves[i + 1].Lead : 0;
            for (int frame = (int)(next / Frame); frame < (int)(move.Lead / Frame); frame++)
            {
                player.Frames(1);
                moves.ForEach(playing => playing.Hero.OnEventRunner());
            }
        }
    }

    static void ShowStates(Player player)
    {
        SetStage(pitch: 38, span: 16);
        var figures = states.Select((_, i) => Stand(player, "PC_A", i)).ToList();
        foreach (var (hero, effect) in figures.Zip(states))
        {
            if (effect == "EF_Surge")
                player.Frames(60);
            hero.CreateEffect(effect)!.SetCustomTransform(hero.Transform.Position + Vector3.Up, Quaternion.Identity);
        }
        player.Frames(6);
    }

    /// <summary>With no fighting unit behind it, so only effects are shown of all that its clips ask for.</summary>
    static UnitAnimator Stand(Player player, string model, int cell)
    {
        var hero = Dress(player, model);
        hero.Transform.Position = new Vector3(cell % Columns * 8.2f - 10.2f, 0, 7.4f - cell / Columns * 7.4f);
        hero.Transform.Rotation = Quaternion.Euler(0, 100, 0);
        hero.Play(AniCat.Normal);
        // The other categories get a handler that does nothing and returns true, leaving
        // CreateEffect as it was.
        foreach (var category in Enum.GetValues<EventCategory>())
            if (category is not (EventCategory.None or EventCategory.Max or EventCategory.CreateEffect))
                hero.eventData.Bind(category, (_, _) => true);
        return hero;
    }

    /// <summary>
    /// Reads the template itself, so no figure is created; a clip without an event runner counts as
    /// having no events.
    /// </summary>
    static IEnumerable<OneEvent> EventsOf(string model, AniCat category) =>
        Template
            .Load(model)
            .Root.GetComponent<UnitAnimator>()!
            .anis.Where(clip => clip.cat == category)
            .SelectMany(clip => clip.eventRunner?.events ?? [])
            .Where(timed => timed.category == EventCategory.CreateEffect);

    static float LeadOf(string model, AniCat category)
    {
        // Takes the last event in the list's order and throws if there is none, which is why
        // ShowMoves filters first. An event at 0.8 s gives 0.91, or 1.0 if its effect is
        // EF_Dova_Lakesplitter.
        var last = EventsOf(model, category).Last();
        return last.time + slowEffects.GetValueOrDefault(last.Template(0)!.Name, Afterwards);
    }
}
