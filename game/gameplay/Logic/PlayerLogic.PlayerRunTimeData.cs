namespace Game.Gameplay.Logic;

public sealed partial class PlayerLogic
{
    /// <summary>What the logic keeps of one player while the battle runs.</summary>
    public sealed class PlayerRunTimeData(string uid, int teamId, int unionEntityId, IReadOnlyList<int> memberEntityIds)
    {
        public string Uid { get; } = uid;

        public int TeamId { get; } = teamId;

        public int UnionEntityId { get; } = unionEntityId;

        public IReadOnlyList<int> MemberEntityIds { get; } = memberEntityIds;

        /// <summary>The player's god entity; 0 until it is made when the player is added.</summary>
        public int GodEntityId { get; internal set; }
    }
}
