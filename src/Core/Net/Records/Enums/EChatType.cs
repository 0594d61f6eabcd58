/*
 * Numbers the chat channels as bytes, from 0 to 5.
 */
namespace Kestrano;

/// <summary>The chat channels.</summary>
public enum EChatType : byte
{
    eAll = 0,
    eArea = 1,
    eServer = 2,
    eWhisper = 3,
    eGuild = 4,
    eSystem = 5,
}
