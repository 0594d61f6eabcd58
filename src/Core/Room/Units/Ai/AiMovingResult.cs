namespace Universal;

/// <summary>What an AI unit's approach run does next.</summary>
public enum AiMovingResult
{
    Continue,
    NoTarget,
    FireAttack,
}
