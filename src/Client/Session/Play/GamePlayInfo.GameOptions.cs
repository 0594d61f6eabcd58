/*
 * Keeps one switch per option in an array indexed by the option's number, so the options must run
 * from 0 without gaps up to MAX. The constructor turns on the options it is given, and a switch
 * reads as a bool through the implicit conversion.
 */
namespace Tarnvale.Client.Session;

partial class GamePlayInfo
{
    /// <summary>One switch for each <see cref="Option"/>.</summary>
    public sealed class GameOptions
    {
        /// <summary>The switch of one option.</summary>
        public sealed class PBool(Option _checkParam)
        {
            bool _val;

            public static implicit operator bool(PBool flag) => flag._val;

            public void Set(bool value) => _val = value;

            /// <summary>
            /// The exclusive or flips the switch only for its own option, so a second call with
            /// that option turns it off again.
            /// </summary>
            public void Toggle(Option option) => _val ^= option == _checkParam;
        }

        readonly PBool[] _param = [.. Enumerable.Range(0, (int)Option.MAX).Select(option => new PBool((Option)option))];

        public GameOptions(params ReadOnlySpan<Option> switchedOn)
        {
            foreach (var option in switchedOn)
                GetParam(option).Toggle(option);
        }

        public PBool MakeEnemyUnit => GetParam(Option.MakeEnemyUnit);

        public PBool GetParam(Option option) => _param[(int)option];
    }
}
