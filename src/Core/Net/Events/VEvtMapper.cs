namespace Kestrano;

/// <summary>The table from event id to handler that every connection owns.</summary>
public abstract class VEvtMapper
{
    protected readonly Dictionary<EEventID, EvtFun> m_dicEvtMapper = [];

    protected VEvtMapper() => InitializeJEvtMapper();

    public bool IsRegistered(EEventID eEvtID) => m_dicEvtMapper.ContainsKey(eEvtID);

    public EvtFun? GetEvtHandler(EEventID eEvtID) => m_dicEvtMapper.GetValueOrDefault(eEvtID);

    /// <summary>
    /// Adds the class's handlers, after its base's. It runs before the derived constructors' bodies, so it may touch
    /// nothing but the table.
    /// </summary>
    protected abstract void InitializeJEvtMapper();
}
