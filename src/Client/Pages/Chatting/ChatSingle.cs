/*
 * Types out one line in a box fitted to its text, then fades it and switches itself off. AddChat
 * resets the start time and sizes the box; OnFrame derives the rest from the line's age, so a new
 * line simply replaces an unfinished one.
 */
namespace Tarnvale.Client.Pages;

/// <summary>The chat ticker: types out the latest line, keeps it a while and fades.</summary>
public sealed class ChatSingle : UIComponent
{
    const float CHAT_CHAR_GAP = 0.015f;
    const float MAX_CHAT_WIDTH = 256;
    const float MIN_CHAT_WIDTH = 28;
    const float SHOW_CHAT_DURATION = 6;
    const float FadeSpeed = 2;

    static readonly Vector2 Padding = new(24, 16);

    [Authored]
    CanvasGroup chatCg;

    [Authored]
    Text chatText;

    [Authored]
    Graphic[] frame;

    float timeToChat;

    public void AddChat(string line, Color color)
    {
        (timeToChat, chatText.VisibleCharacters, chatText.Value, chatCg.Alpha) = (Clock.UnscaledTime, 0, line, 1);
        foreach (var graphic in frame)
            graphic.Color = color;
        SceneObject.SetActive(true);
        // The text is 28 to 256 - 24 = 232 wide, and the padding makes the box 52 to 256. A longer
        // text keeps that width and gets its height from it.
        float width = Maths.Clamp(MathF.Ceiling(chatText.PreferredWidth), MIN_CHAT_WIDTH, MAX_CHAT_WIDTH - Padding.X);
        chatText.Align = width == MIN_CHAT_WIDTH ? TextAlign.Top : TextAlign.TopRight;
        UIRect.Size = new Vector2(width, chatText.PreferredHeightAt(width)) + Padding;
    }

    protected override void OnFrame()
    {
        float age = Clock.UnscaledTime - timeToChat;
        // A line of 40 characters is complete after 0.6 seconds.
        chatText.VisibleCharacters = Math.Min(chatText.Value.Length, (int)(age / CHAT_CHAR_GAP));
        // Full until age 6, then 0.5 at 6.25 and 0 at 6.5.
        chatCg.Alpha = Maths.Clamp01(1 - (age - SHOW_CHAT_DURATION) * FadeSpeed);
        if (chatCg.Alpha == 0)
            SceneObject.SetActive(false);
    }
}
