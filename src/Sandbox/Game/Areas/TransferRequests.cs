/*
 * Ties platform sign-ins to guest accounts and moves an account between devices by a code. Export
 * keeps a code on the calling account; Import, called from another account, finds the exporter by
 * that code and hands the caller's sign-ins to it. Link and Import make their checks before they
 * change anything.
 */
using System.Security.Cryptography;

namespace Tarnvale.Sandbox;

/// <summary>Linking a guest's account to a platform's sign-in, and moving an account to another device.</summary>
static class TransferRequests
{
    /// <summary>Without the characters that are mistaken for one another.</summary>
    const string CodeAlphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";
    const int CodeLength = 12;

    public static void Register(Routes routes)
    {
        routes.Add(eGS_GUEST_TO_GOOGLE_REQ, request => Link(request, SignIn.Google, "", request.Body.Get<string>()));
        routes.Add(eGS_GUEST_TO_APPLE_REQ, request => Link(request, SignIn.Apple, request.Body.Get<string>(), ""));
        // Arguments are evaluated from left to right, so the body's first string is the id and its
        // second the token.
        routes.Add(
            eGS_GUEST_TO_GAMECENTER_REQ,
            request => Link(request, SignIn.GameCenter, request.Body.Get<string>(), request.Body.Get<string>())
        );
        routes.Add(eGS_ACCOUNT_EXPORT_REQ, Export);
        routes.Add(eGS_ACCOUNT_EXPORT_CANCEL_REQ, request => request.Account.TransferCode = "");
        routes.Add(eGS_ACCOUNT_IMPORT_REQ, Import);
    }

    static void Link(Request request, byte service, string id, string token)
    {
        var signIn = new SignIn(service, id, token);
        // A sign-in that already leads to an account is left as it is, and the answer's flag tells
        // the client so.
        bool hasAccount = request.Store.Find(signIn) is not null;
        if (!hasAccount)
        {
            Refusal.Unless(request.Store.IsGuest(request.Account), eFRET_FAILED);
            request.Store.SetSignIn(request.Account, signIn);
        }
        request.Answer.Put(id.Length > 0 ? id : signIn.Digest).Put(hasAccount);
    }

    static void Export(Request request)
    {
        var account = request.Account;
        // Asking again returns the same code until a cancel or an import clears it.
        if (account.TransferCode.Length == 0)
            account.TransferCode = RandomNumberGenerator.GetString(CodeAlphabet, CodeLength);
        request.Answer.Put(account.TransferCode);
    }

    /// <summary>This device's sign-in leads to the exported account from its next login; the old device loses it.</summary>
    static void Import(Request request)
    {
        // The code alphabet has capitals only, so a code typed in lower case or with spaces around
        // it still matches.
        var moved = request.Store.FindByTransferCode(request.Body.Get<string>().Trim().ToUpperInvariant());
        Refusal.Unless(moved is not null && moved != request.Account, eFRET_ACCOUNT_EXPORT_CODE_EXIST);
        request.Store.MoveSignIns(request.Account, moved);
        moved.TransferCode = request.Account.TransferCode = "";
        moved.Visit = new Visit();
        // Waits for the commit, so that a refused import disconnects nobody.
        request.AfterCommit = () => request.Realm.Presence.Evict(moved.Uid);
    }
}
