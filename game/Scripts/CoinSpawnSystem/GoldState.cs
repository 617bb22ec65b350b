public partial class GoldController
{
    /// <summary>Where a coin is in its life: flying up, settling, lying on the ground, flying to a collector.</summary>
    public enum GoldState
    {
        Burst = 0,
        Fall = 1,
        Ground = 2,
        Collect = 3,
    }
}
