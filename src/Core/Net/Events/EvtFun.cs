namespace Kestrano;

/// <summary>Handles one received event.</summary>
public delegate VError EvtFun(VEvent vEvt);
