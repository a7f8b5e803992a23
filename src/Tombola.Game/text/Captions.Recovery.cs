namespace Tombola.Game.Text;

/// <summary>What the player is told when the game had to mend his files, or could not play a round.</summary>
public static partial class Captions
{
    public const string ProfileRestored = "تضرر ملف حسابك، فاستعدناه من آخر نسخة سليمة";
    public const string ProfileMended = "تضرر ملف حسابك ولا نسخة سليمة منه، فأبقينا ما أمكن قراءته";
    public const string ProfileFresh = "تعذرت قراءة ملف حسابك ولا نسخة سليمة منه، فبدأنا حسابا جديدا";
    public const string ProfileInMemory = "تعذر حفظ ملف حسابك، فلن يبقى ما تفعله بعد إغلاق اللعبة";
    public const string HistoryRestored = "تضرر سجل جولاتك، فاستعدناه من آخر نسخة سليمة";
    public const string HistoryDamaged = "تضرر سجل جولاتك، فأبقينا الجولات التي أمكن قراءتها";

    public const string PriceNotOffered = "هذا السعر غير متاح";
    public const string NotReplayable = "لا يمكن إعادة هذه الجولة، فسجلها تالف";
    public const string RoundNotRecorded = "تعذر حفظ الجولة فلم تبدأ، ولم نخصم سعرها";
}
