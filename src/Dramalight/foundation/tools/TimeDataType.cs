namespace Dramalight;

/// <summary>Named moments kept for daily limits and decaying meters; a member's name is its store key.</summary>
public enum TimeDataType
{
    Nil,
    AdToGemDays,
    LuckSpinAdDays,
    DailyReward,
    Feed,
    Mood,
    AdToStarDays,
    CashToStarDays,
    LuckyCard,
}
