/*
 * Checks how GroupFolding merges the draw groups of a mesh's pieces, where a group stands for one
 * kind of pattern plus a bit mask of lights. Each test names its groups through Group, hands
 * pieces to Fold, and compares the groups that come back in the same order. Fold adds up pixels
 * and pieces per group first, because the folding decides from those totals.
 */
using Tarrowdeep.Desktop.Rendering;
using Xunit;

namespace Tarrowdeep.Tests.Desktop;

public class GroupFoldingTests
{
    private static byte Group(PatternKinds patterns, int lights) => GpuMergedMesh.GroupOf(patterns, lights);

    /// <summary>Folds pieces given as (group, pixels each) and returns their groups after.</summary>
    private static byte[] Fold(params (byte Group, float Pixels)[] pieces)
    {
        var groups = pieces.Select(p => p.Group).ToArray();
        var pixels = new float[GpuMergedMesh.Groups];
        var counts = new int[GpuMergedMesh.Groups];
        foreach (var (group, each) in pieces)
        {
            // A hidden piece adds to no total but keeps its place in the array, so results still
            // line up with the input.
            if (group == GpuMergedMesh.Hidden) continue;
            pixels[group] += each;
            counts[group]++;
        }

        // Rewrites groups in place, which is why the same array is returned.
        GroupFolding.Fold(groups, pixels, counts);
        return groups;
    }

    [Fact]
    public void A_small_group_joins_the_fewest_lights_that_include_its_own_and_a_large_one_stays()
    {
        var small = Group(PatternKinds.Plain, 0b0001);
        var big = Group(PatternKinds.Plain, 0b0010);
        var both = Group(PatternKinds.Plain, 0b0011);
        var all = Group(PatternKinds.Plain, 0b1111);

        // Both 0b0011 and 0b1111 include light 0b0001; the first wins with fewer lights. The
        // 50000-pixel group stays although 0b0011 includes its light too.
        var folded = Fold((small, 100f), (big, 50000f), (both, 30000f), (all, 30000f), (GpuMergedMesh.Hidden, 0f));

        Assert.Equal(new[] { both, big, both, all, GpuMergedMesh.Hidden }, folded);
    }

    [Fact]
    public void A_group_folds_only_into_its_own_kind_of_pattern_and_lights_that_include_its_own()
    {
        var plain = Group(PatternKinds.Plain, 0b0001);
        var planks = Group(PatternKinds.Planks, 0b0011);
        var otherLight = Group(PatternKinds.Plain, 0b0010);

        Assert.Equal(new[] { plain, planks, otherLight }, Fold((plain, 10f), (planks, 50000f), (otherLight, 50000f)));
    }

    [Fact]
    public void Small_groups_fold_on_along_a_chain_while_the_extra_lights_stay_cheap()
    {
        // Unlit, then one light, then two: each step adds one light to few pixels.
        var none = Group(PatternKinds.All, 0);
        var one = Group(PatternKinds.All, 0b0100);
        var two = Group(PatternKinds.All, 0b0110);

        // The last step adds a light to 300 + 300 = 600 pixels here, but to 300 + 1800 = 2100
        // below, which is too many.
        Assert.Equal(new[] { two, two, two }, Fold((none, 300f), (one, 300f), (two, 40000f)));
        // Too many pixels for the last step: the first two end as one group.
        Assert.Equal(new[] { one, one, two }, Fold((none, 300f), (one, 1800f), (two, 40000f)));
    }
}
