using System.Text.Json;
using System.Text.Json.Serialization;
using Velvetine.Game.Art.Characters;
using Velvetine.Game.Data;

namespace Velvetine.Game.Salon;

/// <summary>
/// The look of a salon visit at one moment: the character, every strand, the bubbles on her, the accessories worn and
/// chosen, her clothes, the photo background, and the visit's score and usage record. It is taken from the live visit
/// (<see cref="Capture"/>), put back onto one (<see cref="RestoreOnto"/>, in VisitLook.Live.cs), and written as a
/// small JSON record. Ids are -1 where nothing is chosen.
/// </summary>
public sealed partial record VisitLook
{
    /// <summary>The version of the JSON form; a record of another version is not read, save the first form.</summary>
    public const int CurrentVersion = 2;

    /// <summary>
    /// The first form, written while every strand drew over the face whatever its order; it is read with its strands
    /// lifted over the face, in their own order, so it shows as it was saved.
    /// </summary>
    public const int FirstVersion = 1;

    public const int None = -1;

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Converters = { new JsonStringEnumConverter() },
    };

    [JsonRequired]
    public int Version { get; init; } = CurrentVersion;

    [JsonRequired]
    public int CharacterId { get; init; }

    [JsonRequired]
    public IReadOnlyList<StrandLook> Strands { get; init; } = [];

    public IReadOnlyList<BubbleLook> Bubbles { get; init; } = [];

    public IReadOnlyList<WornLook> Worn { get; init; } = [];

    /// <summary>The item of each kind last chosen from the palette, which choosing again takes off.</summary>
    public IReadOnlyDictionary<ACCESSORIES_TYPE, int> Chosen { get; init; } = new Dictionary<ACCESSORIES_TYPE, int>();

    public int Clothes { get; init; } = None;

    public int Backdrop { get; init; } = None;

    public int Score { get; init; }

    public IReadOnlyList<bool> Used { get; init; } = [];

    /// <summary>
    /// In a photo's look only: the salon room that showed behind her, the photo background being hidden; null for a photo
    /// before a background, and in every record of a visit, which keeps its chosen background in <see cref="Backdrop"/>.
    /// </summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public SalonRoomLook? SalonRoom { get; init; }

    /// <summary>The record parsed from <paramref name="json"/>; <see cref="JsonException"/> when it is not a whole visit of this version.</summary>
    public static VisitLook FromJson(string json)
    {
        var look = JsonSerializer.Deserialize<VisitLook>(json, Json) ?? throw new JsonException("The record is empty.");
        if (look.Version != CurrentVersion && look.Version != FirstVersion)
        {
            throw new JsonException($"The record is of version {look.Version}, not {CurrentVersion}.");
        }

        if (look.CharacterId < 0)
        {
            throw new JsonException($"The record names no character ({look.CharacterId}).");
        }

        if (look.Strands is null || look.Bubbles is null || look.Worn is null || look.Chosen is null || look.Used is null
            || look.Strands.Any(strand => strand is null) || look.Worn.Any(worn => worn is null) || look.Bubbles.Any(bubble => bubble is null))
        {
            throw new JsonException("The record lacks a part of the look.");
        }

        return look.Version == FirstVersion ? look.WithStrandsOverTheFace() : look;
    }

    public string ToJson() => JsonSerializer.Serialize(this, Json);

    private VisitLook WithStrandsOverTheFace()
    {
        var lowest = Strands.Count == 0 ? 0 : Strands.Min(strand => strand.SortingOrder);
        var lift = Math.Max(0, CharacterTemplates.FaceOrder + 1 - lowest);
        return this with
        {
            Version = CurrentVersion,
            Strands = [.. Strands.Select(strand => strand with { SortingOrder = strand.SortingOrder + lift })],
        };
    }

    /// <summary>
    /// Writes and reads back a look with one of each part, so that the serializer has built what it needs for looks
    /// before the run's first styling step or photo, which would otherwise wait tens of milliseconds for it. Any thread.
    /// </summary>
    public static void PrepareJson() => FromJson(new VisitLook
    {
        CharacterId = 0,
        Strands = [new StrandLook(0, 0, 0f, 0f, 0f, 0)],
        Bubbles = [new BubbleLook(0, 0f, 0f)],
        Worn = [new WornLook(default, 0, 0f, 0f)],
        Chosen = new Dictionary<ACCESSORIES_TYPE, int> { [default] = 0 },
        Used = [false],
    }.ToJson());

    /// <summary>Whether both show the same look, whatever their score and usage record say.</summary>
    public bool LooksLike(VisitLook other) => (this with { Score = 0, Used = [] }).ToJson() == (other with { Score = 0, Used = [] }).ToJson();
}
