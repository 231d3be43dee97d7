/*
 * Checks that ArrivalIndex answers as a plain walk of the list would, while the caller owns the
 * list and passes it to each call. One test runs random operations against a simple model kept
 * beside it; the other swaps or empties the list without telling the index, which must then notice
 * and read it again.
 */
using VantelVariables;

namespace Tidewing.Game.Tests.pools;

public sealed class ArrivalIndexTests
{
    /// <summary>
    /// Has no content, so two members differ only by reference.
    /// </summary>
    private sealed class Member;

    [Theory]
    [InlineData(1, 8)]
    [InlineData(2, 40)]
    [InlineData(3, 300)]
    public void The_list_keeps_the_order_and_members_a_walk_of_it_would_give(int seed, int crowd)
    {
        var random = new Random(seed);
        Member[] people = Enumerable.Range(0, crowd).Select(_ => new Member()).ToArray();
        var index = new ArrivalIndex<Member>();
        var members = new List<Member>();
        var walked = new List<Member>();
        for (int step = 0; step < 4000; step++)
        {
            Member someone = people[random.Next(crowd)];
            // Half of the steps add, 49 in 100 remove and 1 in 100 clears. Small crowds therefore
            // meet many duplicate adds, large ones many removals of absent members.
            int roll = random.Next(100);
            if (roll < 50)
            {
                index.Add(members, someone);
                if (ReferenceList.IndexOf(walked, someone) < 0)
                {
                    walked.Add(someone);
                }
            }
            else if (roll < 99)
            {
                Assert.Equal(ReferenceList.Remove(walked, someone), index.Remove(members, someone));
            }
            else
            {
                index.Clear(members);
                walked.Clear();
            }
            Assert.Equal(ReferenceList.IndexOf(walked, someone) >= 0, index.Contains(members, someone));
        }
        Assert.Equal(walked, members);
    }

    [Fact]
    public void A_list_replaced_or_emptied_behind_the_index_is_read_again()
    {
        Member a = new(), b = new(), c = new();
        var index = new ArrivalIndex<Member>();
        var first = new List<Member>();
        index.Add(first, a);
        index.Add(first, b);

        var second = new List<Member> { c, a };
        // The index last saw a list containing B. Answering from that memory would be wrong, as
        // this list holds only C and A.
        Assert.False(index.Contains(second, b));
        index.Add(second, b);
        Assert.True(index.Remove(second, c));
        Assert.Equal([a, b], second);

        // Emptied directly and not through the index, so the same list object now has other
        // contents than the index remembers.
        second.Clear();
        Assert.False(index.Remove(second, a));
        index.Add(second, c);
        Assert.Equal([c], second);
    }
}
