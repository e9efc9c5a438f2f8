/*
 * Maps the numeric error code of a refused sign-in to the text for the viewer, with one general
 * answer for the codes it does not list.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>What the viewer is told when the identity service refuses a sign-in.</summary>
internal static class SignInMessages
{
    /// <summary>
    /// Seven codes share the verification text. A code without an arm, 0 included, reads as a wrong
    /// user name or password, so a new kind of refusal needs its own arm to say more.
    /// </summary>
    public static string For(long errorCode, string leagueHost) => errorCode switch
    {
        403120 => "Oops, seems like your account is temporarily locked out due to failed login attempts. "
            + "Please try logging in after some time.",
        401030 => "Oops, seems like an older password was used. "
            + "Try resetting your password through the forgot password button below.",
        403100 => "This account is awaiting a password change. "
            + $"Please visit {leagueHost} to reset your password and then try logging in. ",
        403041 => $"This account has been disabled. Please visit {leagueHost} for more information.",
        403044 or 206006 or 401020 or 401021 or 403043 or 403101 or 403102 =>
            "Sorry, there is an account verification pending for this account. "
            + $"Please visit {leagueHost} to make sure your account is setup and ready to go. ",
        _ => "Invalid username or password.",
    };
}
