namespace Qirvane.Game.Flow.Startup;

// The decided states of a start-up; the server's records use the same numbers for their status, reason and block bytes.
public sealed partial class LoginManager
{
    public enum E_STATUSPATCH : byte { None = 0, Release = 1, AssetBundle = 2 }

    public enum E_SERVERSTATUS : byte { Validate = 0, HardBlock = 1, SoftBlock = 2 }

    public enum E_SERVERREASON : byte { Maintainance = 0, Temporary = 1, Prolongation = 2, Urgency = 3, Update = 4 }

    public enum E_STATUSADMIN : byte { Player = 0, Administrator = 1 }

    public enum E_STATUSACCOUNT : byte { None = 0, Validate = 1, Block = 2, Withdraw = 3, NotMember = 4 }

    public enum E_STATUSWITHDRAW : byte { Wait = 0, Secede = 1, Restore = 2 }

    public enum E_BLOCKREASON : byte { PolicyViolation = 0, Hacking = 1, BugExploit = 2, Etc = 3 }
}
