namespace Velkor.UserInterface;

/// <summary>Keeps only the stretch of the map around the view switched on.</summary>
public sealed class SagaChunkManager : Component
{
    /// <summary>How far outside a chunk's depths a decoration may lie and still belong to it.</summary>
    private const float Reach = 5;
    private const float FirstUpdateSeconds = 0.1f;

    public int missionsPerChunk = 10;

    /// <summary>Chunks kept live on each side of the current one, and more in the direction of the scroll.</summary>
    public int bufferChunks = 1, directionalBufferChunks = 1;

    /// <summary>Each card follows the view, within a share of its depth; otherwise whole chunks do, by their own buffers.</summary>
    public bool useScreenBasedCardCulling = true;
    public float cardScreenBuffer = 0.1f;
    public int cardBufferChunks, cardDirectionalBuffer = 1;

    public MissionsScroll missionsScroll = null!;

    /// <summary>Each child of these is one decoration.</summary>
    public List<Node> decorationContainers = [];

    private readonly List<SagaChunk> _chunks = [];
    private int _currentChunkIndex = -1;
    private float _lastScrollPosition;

    public static SagaChunkManager? Instance { get; private set; }

    public IReadOnlyList<SagaChunk> Chunks => _chunks;

    public void Initialize(List<MissionCard> allCards, List<PopinOnMissionsMap> allPopins)
    {
        // New chunks start out live, so what the old ones hid must come back.
        foreach (var chunk in _chunks) chunk.SetActive(decor: true, withCards: true);
        _chunks.Clear();
        if (allCards.Count == 0)
        {
            Logging.LogVerbose("[SagaChunkManager] No cards provided for initialization");
            return;
        }

        BuildChunks(allCards);
        foreach (var popin in allPopins) ChunkNear(popin.Node)?.popins.Add(popin);
        foreach (var decoration in DiscoverDecorationObjects()) ChunkNear(decoration)?.decorations.Add(decoration);
        _lastScrollPosition = missionsScroll.scrollRect.PositionY;
        After(FirstUpdateSeconds, DelayedInitialChunkUpdate);
        var decorations = _chunks.Sum(static chunk => chunk.decorations.Count);
        Logging.LogVerbose($"[SagaChunkManager] Initialized with {_chunks.Count} chunks, {allCards.Count} missions, {decorations} decoration objects");
    }

    public List<Node> DiscoverDecorationObjects() => [.. decorationContainers.SelectMany(static container => container.Children)];

    /// <param name="missionLevel">A position among the cards.</param>
    public SagaChunk? GetChunkForMission(int missionLevel) =>
        _chunks.Find(chunk => chunk.startMissionIndex <= missionLevel && missionLevel <= chunk.endMissionIndex);

    public void EnsureMissionVisible(int missionLevel) => GetChunkForMission(missionLevel)?.SetActive(decor: true, withCards: true);

    public string GetDebugInfo()
    {
        if (_chunks.Count == 0) return "No chunks initialized";

        var live = _chunks.FindAll(static chunk => chunk.isActive);
        var cards = _chunks.SelectMany(static chunk => chunk.cards).ToList();
        var bounds = _chunks.ElementAtOrDefault(_currentChunkIndex) is { } current ? $" | Bounds: {current.zMin:F0}-{current.zMax:F0}" : "";
        return $"Chunk: {_currentChunkIndex}/{_chunks.Count} ({live.Count} active) | ViewZ: {missionsScroll.CenterZ:F0}{bounds}"
            + $" | Cards: {cards.Count(static card => card.Node.ActiveSelf)}/{cards.Count}"
            + $" | Decor: {live.Sum(static chunk => chunk.decorations.Count)}/{_chunks.Sum(static chunk => chunk.decorations.Count)}";
    }

    /// <summary>After the scroll view has moved the camera, so that no frame is drawn with the last one's cards.</summary>
    protected override int RunOrder => 1;

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnLateFrame()
    {
        if (_chunks.Count == 0) return;

        var index = FindVisibleChunkIndex();
        if (index != _currentChunkIndex)
        {
            var position = missionsScroll.scrollRect.PositionY;
            _currentChunkIndex = index;
            ApplyActiveChunks(scrollingUp: position > _lastScrollPosition);
            _lastScrollPosition = position;
        }
        if (useScreenBasedCardCulling) CullCards();
    }

    private void DelayedInitialChunkUpdate()
    {
        _currentChunkIndex = FindVisibleChunkIndex();
        ApplyActiveChunks(scrollingUp: false);
    }

    private void BuildChunks(List<MissionCard> cards)
    {
        for (var start = 0; start < cards.Count; start += missionsPerChunk)
        {
            var chunk = new SagaChunk(start, cards.GetRange(start, Math.Min(missionsPerChunk, cards.Count - start)));
            if (_chunks is [.., var before]) before.zMax = chunk.zMin = (before.zMax + chunk.zMin) / 2;
            _chunks.Add(chunk);
        }
    }

    /// <summary>Null for what lies beyond both ends, which is never switched off.</summary>
    private SagaChunk? ChunkNear(Node node) => _chunks.Find(chunk => chunk.Contains(node.Position.Z, Reach));

    /// <summary>The chunks meet without gaps, so it is a walk from the current one: at most a step, unless the view has jumped.</summary>
    private int FindVisibleChunkIndex()
    {
        var z = missionsScroll.CenterZ;
        var index = Maths.Clamp(_currentChunkIndex, 0, _chunks.Count - 1);
        while (index < _chunks.Count - 1 && z > _chunks[index].zMax) index++;
        while (index > 0 && z < _chunks[index].zMin) index--;
        return index;
    }

    private void ApplyActiveChunks(bool scrollingUp)
    {
        var decor = LiveRange(bufferChunks, directionalBufferChunks, scrollingUp);
        var cards = useScreenBasedCardCulling ? decor : LiveRange(cardBufferChunks, cardDirectionalBuffer, scrollingUp);
        for (var i = 0; i < _chunks.Count; i++) _chunks[i].SetActive(Within(decor, i), Within(cards, i));

        Logging.LogVerbose(useScreenBasedCardCulling
            ? $"[SagaChunkManager] Decor chunks: {decor.First}-{decor.Last} (screen-based card culling active)"
            : $"[SagaChunkManager] Decor chunks: {decor.First}-{decor.Last}, Card chunks: {cards.First}-{cards.Last}");
    }

    private static bool Within((int First, int Last) range, int index) => index >= range.First && index <= range.Last;

    /// <summary>The chunks on each side of the current one, and more in the direction of travel.</summary>
    private (int First, int Last) LiveRange(int buffer, int directional, bool scrollingUp)
    {
        var (first, last) = (_currentChunkIndex - buffer, _currentChunkIndex + buffer);
        if (scrollingUp) last += directional;
        else first -= directional;
        return (Math.Max(first, 0), Math.Min(last, _chunks.Count - 1));
    }

    private void CullCards()
    {
        foreach (var chunk in _chunks)
        {
            if (!chunk.isActive) continue;

            foreach (var card in chunk.cards) card.Node.SetActive(missionsScroll.IsInView(card.Z, cardScreenBuffer));
        }
    }

    /// <summary>Some consecutive cards, and what stands around them.</summary>
    public sealed class SagaChunk(int start, List<MissionCard> members)
    {
        public readonly int startMissionIndex = start, endMissionIndex = start + members.Count - 1;
        public readonly List<MissionCard> cards = members;
        public readonly List<PopinOnMissionsMap> popins = [];
        public readonly List<Node> decorations = [];
        public float zMin = members.Min(static card => card.Z), zMax = members.Max(static card => card.Z);
        public bool isActive = true, cardsActive = true;

        public bool Contains(float z, float margin) => z >= zMin - margin && z <= zMax + margin;

        public void SetActive(bool decor, bool withCards)
        {
            if (withCards != cardsActive)
            {
                cardsActive = withCards;
                foreach (var card in cards) card.Node.SetActive(withCards);
            }
            if (decor == isActive) return;

            isActive = decor;
            foreach (var popin in popins) popin.Node.SetActive(decor);
            foreach (var decoration in decorations) decoration.SetActive(decor);
        }
    }
}
