/*
 * Checks the text codes by which designs are shared. As the tests take them apart, a code is FW
 * followed by URL-safe base64 without padding, with a checksum in the last three bytes.
 * EveryCombination supplies designs for round trips and for the codes that get mutated. Pad, Unpad
 * and Reseal open a code into bytes and close it again, which lets a test alter the content with
 * or without a matching checksum.
 */
using Fireworks.Game.Designs;
using Fireworks.Game.Menus;

namespace Fireworks.Game.Tests.Designs;

public class DesignCodeTests
{
    private static readonly PowderColors[] Colors = Enum.GetValues<PowderColors>();

    /// <summary>Every container; for each, every powder of its cycle in every slot, with every colour, both instant flags and every payload pair.</summary>
    public static TheoryData<AllFireworks> Containers() => [.. TheUIManager.ContainerCycle.Select(c => c.Kind)];

    /// <summary>
    /// Yields designs lazily, so a caller that takes only forty does not build the rest.
    /// </summary>
    private static IEnumerable<FireworkDesign> EveryCombination(AllFireworks container)
    {
        var entry = TheUIManager.ContainerCycle.Single(c => c.Kind == container);
        var powders = UIPowder.PowderCycle(container);
        var payloads = UIPowder.PayloadCycle;
        int variant = 0;
        // Payloads vary only for paper balls. Another powder gives two designs per colour, one for
        // each instant flag; a paper ball gives that number times the square of the payload count.
        foreach (var powder in powders)
            foreach (var color in Colors)
                foreach (bool instant in new[] { false, true })
                    foreach (var payload1 in powder == PowderType.paperBall ? payloads : [PowderType.flare])
                        foreach (var payload2 in powder == PowderType.paperBall ? payloads : [PowderType.flare])
                        {
                            // Each slot differs: the combination sits in the slot the variant points at, the others rotate through it too.
                            var slots = Enumerable.Range(0, entry.Slots).Select(i => DesignSlot.Canonical(new DesignSlot(
                                powders[(Array.IndexOf(powders, powder) + i) % powders.Length], Colors[(variant + i) % Colors.Length], instant ^ (i % 2 == 1),
                                payload1, payload2, Colors[(variant + 2 * i) % Colors.Length], color))).ToArray();
                            // The index uses the old variant and the right-hand side the raised
                            // one: with variant 4 and three slots, slot 1 is filled, while the
                            // last colour and the name d5 use 5.
                            slots[variant++ % slots.Length] = DesignSlot.Canonical(new DesignSlot(powder, color, instant, payload1, payload2, color, Colors[variant % Colors.Length]));
                            yield return new FireworkDesign($"d{variant}", container, slots);
                        }
    }

    [Theory]
    [MemberData(nameof(Containers))]
    public void Every_combination_of_a_container_survives_a_code_and_back(AllFireworks container)
    {
        foreach (var design in EveryCombination(container))
        {
            var code = DesignCode.Encode(design);
            Assert.Equal(DesignCodeProblem.None, DesignCode.TryDecode(code, out var back));
            // Equality compares the slots by value, so the slots must be in canonical form before
            // encoding for the decoded design to match.
            Assert.Equal(design, back);
        }
    }

    [Fact]
    public void The_largest_container_with_the_longest_name_fits_the_code_and_a_long_name_is_cut_at_a_whole_character()
    {
        // Fills each of the seven slots with a paper ball, the only powder whose payloads are
        // varied here, to make the code long.
        var slot = new DesignSlot(PowderType.paperBall, PowderColors.pink, true, PowderType.popCrackle, PowderType.popCrackle, PowderColors.green, PowderColors.green);
        var design = new FireworkDesign("烟花烟花烟花烟花烟花烟花烟花烟花烟花", AllFireworks.sevenBarrel, Enumerable.Repeat(slot, 7).ToArray());
        var code = DesignCode.Encode(design);

        Assert.True(code.Length <= DesignCode.MaxLength, $"{code.Length} characters");
        Assert.Equal(DesignCodeProblem.None, DesignCode.TryDecode(code, out var back));
        // The name is cut to eight characters, which take 24 bytes in UTF-8 at three bytes each; a
        // cut inside a character would show up here.
        Assert.Equal("烟花烟花烟花烟花", back!.Name);
        Assert.Equal(design.Slots, back.Slots);
    }

    /// <summary>
    /// The reasons differ by stage: a missing prefix, foreign characters or an excessive length
    /// make the text no code at all, while a short text in the right alphabet counts as damaged.
    /// </summary>
    [Theory]
    [InlineData("", DesignCodeProblem.NotACode)]
    [InlineData("hello", DesignCodeProblem.NotACode)]
    [InlineData("FW", DesignCodeProblem.NotACode)]
    [InlineData("FW!!!!", DesignCodeProblem.NotACode)]
    [InlineData("FWAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA", DesignCodeProblem.NotACode)]
    [InlineData("FWAAAAAA", DesignCodeProblem.Damaged)]
    public void Texts_that_are_no_codes_are_refused_with_their_reason(string text, DesignCodeProblem expected)
    {
        Assert.Equal(expected, DesignCode.TryDecode(text, out var design));
        Assert.Null(design);
    }

    [Fact]
    public void A_code_of_a_newer_version_is_told_apart_from_a_damaged_one()
    {
        var code = DesignCode.Encode(new FireworkDesign("x", AllFireworks.smallTube, Enumerable.Repeat(new DesignSlot(PowderType.sparkles, PowderColors.red, false), 3).ToArray()));
        // The first two characters are the FW prefix and not part of the base64 text.
        var bytes = Convert.FromBase64String(Pad(code[2..]));
        // Keeps the low five bits and puts version 2 into the top three: 0x25 would become 0x05 |
        // 0x40 = 0x45.
        bytes[0] = (byte)(bytes[0] & 0x1F | 2 << 5);
        // With the old checksum the altered code counts as damaged, so the newer version is
        // reported only once the checksum matches.
        Assert.Equal(DesignCodeProblem.Damaged, DesignCode.TryDecode("FW" + Unpad(bytes), out _));
        Reseal(bytes);
        Assert.Equal(DesignCodeProblem.Newer, DesignCode.TryDecode("FW" + Unpad(bytes), out var design));
        Assert.Null(design);
    }

    [Fact]
    public void Ten_thousand_random_and_mutated_codes_are_refused_cleanly()
    {
        // The fixed seed gives the same texts on each run, so a failure can be repeated.
        var random = new Random(11);
        var good = EveryCombination(AllFireworks.romanCandle).Take(40).Select(DesignCode.Encode).ToArray();
        const string letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789-_+/=FW 烟";
        int accepted = 0;
        for (int i = 0; i < 10_000; i++)
        {
            // Even rounds put up to 69 random characters behind the prefix; odd rounds change one
            // character of a good code.
            string text;
            if (i % 2 == 0)
                text = "FW" + new string(Enumerable.Range(0, random.Next(0, 70)).Select(_ => letters[random.Next(letters.Length)]).ToArray());
            else
            {
                var chars = good[random.Next(good.Length)].ToCharArray();
                // Starts at 2 to leave the FW prefix intact, so the change falls in the encoded
                // part.
                int at = random.Next(2, chars.Length);
                char replacement;
                // Draws again until the character differs, since an unchanged code would be
                // accepted. The last four letters, which include the space and the Chinese
                // character, are left out.
                do replacement = letters[random.Next(letters.Length - 4)]; while (replacement == chars[at]);
                chars[at] = replacement;
                text = new string(chars);
            }
            if (DesignCode.TryDecode(text, out var design) == DesignCodeProblem.None)
            {
                accepted++;
                // A text that does get through must still decode to a design that the rules
                // accept.
                Assert.Null(DesignRules.Problem(design!));
            }
            else Assert.Null(design);
        }
        // A 24-bit checksum lets about one random text in sixteen million through, and then only as a sound design.
        Assert.True(accepted <= 1, $"{accepted} accepted");
    }

    /// <summary>
    /// Base64 needs a length divisible by four: six characters get two equals signs, and the outer
    /// remainder keeps eight characters from getting four.
    /// </summary>
    private static string Pad(string text) => text.Replace('-', '+').Replace('_', '/') + new string('=', (4 - text.Length % 4) % 4);

    /// <summary>
    /// The reverse of Pad: drops the equals signs and returns to the URL-safe letters.
    /// </summary>
    private static string Unpad(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    // Recomputes the checksum the way the code does: FNV-1a over the body, folded to 24 bits.
    private static void Reseal(byte[] bytes)
    {
        uint hash = 2166136261;
        // The last three bytes hold the checksum itself and stay out of the hash.
        foreach (var b in bytes.AsSpan(0, bytes.Length - 3)) hash = (hash ^ b) * 16777619;
        // Folds the top eight bits into the low 24: 0xAB123456 becomes 0x123456 ^ 0xAB = 0x1234FD.
        hash = (hash >> 24) ^ (hash & 0xFFFFFF);
        // The checksum is stored with its highest byte first.
        bytes[^3] = (byte)(hash >> 16);
        bytes[^2] = (byte)(hash >> 8);
        bytes[^1] = (byte)hash;
    }
}
