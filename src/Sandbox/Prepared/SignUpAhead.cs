namespace Tarnvale.Sandbox;

/// <summary>
/// The costly part of a prepared sign-up, the copies of the models, made before the realm's lock for uids reserved for
/// them, so that newcomers who sign up at once do not wait under the lock for each other's copying.
/// </summary>
sealed class SignUpAhead
{
    readonly Queue<long> uids = [];
    readonly Dictionary<long, (EstablishedAccount Model, Account Copy)> copies = [];

    /// <summary>Reserves the next account's uid and copies its model for it.</summary>
    public void Add(EstablishedAccount model, long uid)
    {
        uids.Enqueue(uid);
        copies[uid] = (model, model.CopyFor(uid));
    }

    /// <summary>The uid for the next account that the sign-up creates, in the order in which they were added.</summary>
    public long? NextUid() => uids.TryDequeue(out long uid) ? uid : null;

    /// <summary>The copy of that model made for that account, once.</summary>
    public Account? TakeCopy(EstablishedAccount model, long uid) =>
        copies.Remove(uid, out var made) && made.Model == model ? made.Copy : null;
}

/// <summary>What is known of a sign-in before the realm's lock: whose it is, and the account that it would make.</summary>
sealed record SignInAhead(LoginClaim Claim, SignUpAhead? SignUp);
