/*
 * Feeds randomly damaged save files to the loader and requires a profile whose arrays have the
 * lengths the game expects. CsCheck picks one of two valid files and one to four mutations, which
 * are applied in turn before the result is written and loaded. An exception from loading fails the
 * sample just as a wrong length does. The iterations share one folder and one save name, so they
 * have to run one after another.
 */
using System.Buffers.Binary;
using CsCheck;
using Velvetine.Engine.Platform;
using Velvetine.Game.Data;

namespace Velvetine.Game.Tests.Data;

public sealed class SaveFileFuzzTests : IDisposable
{
    /// <summary>
    /// Used again by many iterations, so a mutation must work on a copy and leave this array as it
    /// is.
    /// </summary>
    private static readonly byte[] FreshFile = ProfileBytes.Of(new UserData());

    /// <summary>
    /// Holds values away from the defaults, negative ids among them, so that damage also lands on a
    /// file unlike the fresh one.
    /// </summary>
    private static readonly byte[] PlayedFile = ProfileBytes.Of(new UserData
    {
        onMusic = false, dailyLoginCount = 4, lastDayLogin = 17, dailyNecklaceId = -1, dailyClothesIds = [-1, 5],
        isNewHat = [-1, 1], isNewClothes = [-1, -1, -1, 0, 1], isOffHand = [true], themeId = 1,
    });

    /// <summary>
    /// Positions may lie past the end of the file, as each mutation reduces them to its length. The
    /// mask starts at 1 because XOR with 0 would change nothing.
    /// </summary>
    private static readonly Gen<Mutation> AnyMutation = Gen.OneOf<Mutation>(
        Gen.Select(Gen.Int[0, 4096], Gen.Byte[1, 255], (at, mask) => new Flip(at, mask)),
        Gen.Int[0, 4096].Select(at => new Truncate(at)),
        Gen.Select(Gen.Int[0, 4096], Gen.Byte.Array[1, 16], (at, bytes) => new Insert(at, bytes)),
        Gen.Select(Gen.Int[0, 4096], Gen.OneOf(int.MaxValue, int.MinValue, -1, 0x7FFF_FFF0, 1 << 24, 70_000), (at, value) => new Overwrite(at, value)));

    private readonly TempDataFolder _folder = new();

    [Fact]
    public void Any_damaged_save_still_loads_to_a_usable_profile()
    {
        Gen.Select(Gen.OneOf(FreshFile, PlayedFile), AnyMutation.Array[1, 4]).Sample(
            (original, mutations) =>
            {
                // Clears the save and anything moved aside by the previous iteration, so each one
                // starts from an empty folder.
                foreach (var file in Directory.EnumerateFiles(_folder.Root))
                {
                    File.Delete(file);
                }

                File.WriteAllBytes(_folder.SaveFile, mutations.Aggregate(original, (bytes, m) => m.Apply(bytes)));
                var profile = new UserData(new FixedClock(new DateTime(2025, 3, 5)));

                profile.initDataStart();

                AssertUsable(profile);
            },
            iter: 1500,
            threads: 1);
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Checks lengths and not values, since a flipped bit may leave a readable record with another
    /// number in it. A null array fails here too.
    /// </summary>
    private static void AssertUsable(UserData p)
    {
        bool[][] flags = [p.isUnlockChar0, p.isUnlockChar1, p.isUnlockChar2, p.isNewXoan1New, p.isNewXoan2New, p.isNewBoxEarringNew, p.isOffHand];
        Assert.All(flags, f => Assert.Single(f));
        Assert.Equal(2, p.dailyClothesIds.Length);
        Assert.Equal(Configs.DEFAULT_NEW_HAT.Length, p.isNewHat.Length);
        Assert.Equal(Configs.DEFAULT_NEW_GLASSES.Length, p.isNewGlasses.Length);
        Assert.Equal(Configs.DEFAULT_NEW_NECK.Length, p.isNewNecklace.Length);
        Assert.Equal(Configs.DEFAULT_NEW_BG.Length, p.isNewBG.Length);
        Assert.Equal(Configs.DEFAULT_NEW_EARRING.Length, p.isNewEarring.Length);
        Assert.Equal(Configs.DEFAULT_NEW_CHAR.Length, p.isNewCharacter.Length);
        Assert.Equal(Configs.DEFAULT_NEW_CLOTHES.Length, p.isNewClothes.Length);
    }

    private abstract record Mutation
    {
        /// <summary>
        /// Returns the damaged bytes without changing the input; when there is nothing to damage,
        /// the input itself may come back.
        /// </summary>
        public abstract byte[] Apply(byte[] bytes);
    }

    private sealed record Flip(int At, byte Mask) : Mutation
    {
        public override byte[] Apply(byte[] bytes)
        {
            // The remainder below would divide by zero on an empty file, which an earlier Truncate
            // can produce.
            if (bytes.Length == 0)
            {
                return bytes;
            }

            var flipped = bytes.ToArray();
            flipped[At % bytes.Length] ^= Mask;
            return flipped;
        }
    }

    private sealed record Truncate(int At) : Mutation
    {
        /// <summary>
        /// The + 1 allows both extremes: for 10 bytes, At = 10 keeps the whole file and At = 11
        /// keeps nothing.
        /// </summary>
        public override byte[] Apply(byte[] bytes) => bytes[..(At % (bytes.Length + 1))];
    }

    private sealed record Insert(int At, byte[] Bytes) : Mutation
    {
        public override byte[] Apply(byte[] bytes)
        {
            var at = At % (bytes.Length + 1);
            return [.. bytes[..at], .. Bytes, .. bytes[at..]];
        }
    }

    // Aimed at length and count fields: a 4-byte little-endian value written over whatever is there.
    private sealed record Overwrite(int At, int Value) : Mutation
    {
        public override byte[] Apply(byte[] bytes)
        {
            if (bytes.Length < 4)
            {
                return bytes;
            }

            var changed = bytes.ToArray();
            // Keeps all four bytes inside the file: with 10 bytes the start runs from 0 to 6, and
            // with exactly 4 it is 0.
            BinaryPrimitives.WriteInt32LittleEndian(changed.AsSpan(At % (bytes.Length - 3)), Value);
            return changed;
        }
    }
}
