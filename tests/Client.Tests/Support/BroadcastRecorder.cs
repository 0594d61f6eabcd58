/*
 * Hooks a listener onto each public field of BroadCaster by reflection, so that a test can compare
 * the events of one action with a single string. The constructor hooks, During clears the list,
 * runs the action and joins the notes, and Dispose puts the former delegates back.
 */
namespace Tarnvale.Client.Tests;

/// <summary>Notes every event of the broadcaster, in order, as <c>Name(arguments)</c> without the "On".</summary>
sealed class BroadcastRecorder : IDisposable
{
    readonly List<string> raised = [];
    readonly Action restore = () => { };

    public BroadcastRecorder()
    {
        foreach (var field in typeof(BroadCaster).GetFields())
        {
            // Must be a delegate already, since its runtime type picks the listener, and Combine
            // accepts only two of the same type.
            var before = (Delegate)field.GetValue(null)!;
            field.SetValue(null, Delegate.Combine(before, Listener(before, field.Name[2..])));
            // Puts back the delegate found here, so handlers added while recording go as well.
            restore += () => field.SetValue(null, before);
        }
    }

    /// <summary>The events that an action raises, separated by spaces.</summary>
    public string During(Action action)
    {
        raised.Clear();
        action();
        return string.Join(' ', raised);
    }

    public void Dispose() => restore();

    /// <summary>
    /// For example, a BroadCasterFunc3 field OnX raised with 1 and 2 is noted as "X(1,2)".
    /// </summary>
    Delegate Listener(Delegate shape, string name) =>
        shape switch
        {
            BroadCasterFunc => new BroadCasterFunc(() => raised.Add(name)),
            BroadCasterFunc2 => new BroadCasterFunc2(uid => raised.Add($"{name}({uid})")),
            BroadCasterFunc3 => new BroadCasterFunc3(uids => raised.Add($"{name}({string.Join(',', uids)})")),
            BroadCasterFunc4 => new BroadCasterFunc4(type => raised.Add($"{name}({type})")),
            BroadCasterFunc5 => new BroadCasterFunc5(id => raised.Add($"{name}({id})")),
            _ => new BroadCasterFunc6((type, id) => raised.Add($"{name}({type},{id})")),
        };
}
