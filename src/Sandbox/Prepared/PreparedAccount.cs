namespace Tarnvale.Sandbox;

/// <summary>How far along a sandbox's accounts are when they are made.</summary>
public enum PreparedAccount
{
    /// <summary>No nickname and no hero: what every player starts with.</summary>
    New,

    /// <summary>One hero, who has played the prologue and the tutorial dungeon and has yet to see a town.</summary>
    Arriving,

    /// <summary>Heroes of level 1 with a plain weapon and every stage before them, whom no story or tutorial holds up.</summary>
    Beginner,

    /// <summary>
    /// Heroes of level 1 with every stage before them, dressed as the town's first errands dress a newcomer and with the
    /// first skill raised once: a beginner as the lessons leave one.
    /// </summary>
    Schooled,

    /// <summary>Heroes of level 6 who have done the normal stages, with modest gear and means.</summary>
    MidGame,

    /// <summary>Mid-game heroes of level 8, whose level opens every mode: the arena, the raids and the world boss.</summary>
    Seasoned,

    /// <summary>Heroes of level 30 who have done everything, with fine gear and plenty of everything.</summary>
    Rich,

    /// <summary>Rich heroes at level 40, to whom the rift mission is open.</summary>
    Veteran,
}
