/*
 * Checks the owned items of GameData, the models shown for the selected ones, and the random
 * riders and motorbikes made for AI opponents. Owned lists are kept in ID order and selections are
 * positions in them, so an insertion can move a selection. Setting a selection index also creates,
 * replaces or clears the matching model. Templates are shared through Resources, so a test that
 * needs a model component adds it to the template before anything is created from it.
 */
namespace Vellicor.Game.Tests.Data;

public class ItemTests : DataTest
{
    [Fact]
    public void BuyingASuitThatSortsFirstKeepsTheSameSuitSelected()
    {
        GameData.Load();
        data.AddPurchaseSuit(3);
        data.selectPurchaseSuitIndex = 1;
        // Before this the list is [0, 3] with suit 3 selected at position 1. Suit 1 goes in at
        // position 1, so the selected index must move to 2 to stay on suit 3.
        var index = data.AddPurchaseSuit(1);
        Assert.Equal([0, 1, 3], data.purchaseSuits.Select(s => s.ID));
        Assert.Equal(1, index);
        Assert.Equal(2, data.selectPurchaseSuitIndex);
        Assert.Equal(3, data.selectPurchaseSuit!.ID);
    }

    /// <summary>
    /// A suit needs a chosen rider: with none, the setter stores -1 and not the requested index.
    /// The request is not remembered, so it has to be made again after a rider is chosen.
    /// </summary>
    [Fact]
    public void ASuitChosenWithoutARiderClearsTheSuitSelection()
    {
        GameData.Load();
        data.AddPurchaseSuit(2);
        data.selectPurchaseRiderIndex = -1;
        data.selectPurchaseSuitIndex = 1;
        Assert.Equal((-1, null, null), (data.selectPurchaseSuitIndex, data.selectPurchaseSuit, data.selectSuit));
        data.selectPurchaseRiderIndex = 0;
        data.selectPurchaseSuitIndex = 1;
        Assert.Equal((1, 2), (data.selectPurchaseSuitIndex, data.selectPurchaseSuit!.ID));
    }

    [Fact]
    public void TheShowroomRiderOfAnUnknownRiderIsNoneWithOneWarning()
    {
        GameData.Load();
        Assert.True(data.CreateRiderWithSuitAndHelmet(9, 0, 0) == null);
        // The suit and helmet differ from the first call but the rider ID is the same, and that
        // alone decides whether the warning is repeated.
        Assert.True(data.CreateRiderWithSuitAndHelmet(9, 1, 3) == null);
        Assert.Single(Debug.lines, l => l.text.Contains("No rider with ID 9", StringComparison.Ordinal));
        Assert.True(data.CreateRiderWithSuitAndHelmet(1, 0, 0) != null);
    }

    /// <summary>
    /// Duplicates are allowed: the new record goes behind the one with the same ID, so the list
    /// holds 0, 0 and the returned position is 1.
    /// </summary>
    [Fact]
    public void AddingAnOwnedIDAddsASecondRecordAndReturnsTheLaterPosition()
    {
        GameData.Load();
        Assert.Equal(1, data.AddPurchaseMotorbike(0, 0, 0));
        Assert.Equal(2, data.purchaseMotorbikes.Count);
        Assert.True(data.HasMotorbike(0));
        Assert.False(data.HasMotorbike(4));
    }

    [Fact]
    public void AStoredIndexOutsideTheListSelectsTheFirst()
    {
        // Written before Load, with only one motorbike owned, so index 5 points past the end of
        // the list.
        FilePrefs.SetInt("[GameData] selectPurchaseMotorbikeIndex", 5);
        GameData.Load();
        Assert.Equal(0, data.selectPurchaseMotorbikeIndex);
        Assert.True(data.selectMotorbike != null);
    }

    /// <summary>
    /// Helmet 1 is for iOS only. It can be owned, but selecting it gives -1 and the platform's list
    /// leaves it out.
    /// </summary>
    [Fact]
    public void AHelmetOfAnotherPlatformCannotBeSelected()
    {
        GameData.Load();
        data.AddPurchaseHelmet(1);
        data.selectPurchaseHelmetIndex = 1;
        Assert.Equal(-1, data.selectPurchaseHelmetIndex);
        Assert.Null(data.selectPurchaseHelmet);
        Assert.DoesNotContain(data.helmetDatas[1], data.platformHelmetDatas);
    }

    [Fact]
    public void AHelmetChosenWithoutARiderIsAttachedWhenARiderIsChosen()
    {
        var template = Resources.Load<GameObject>("Test/Rider0")!;
        var head = new GameObject("head");
        template.AddComponent<TestRiderModel>().head = head.transform;
        GameData.Load();
        data.selectPurchaseRiderIndex = -1;
        // Clearing the selection first makes the next line a real change, so the helmet is created
        // while there is no rider to carry it.
        data.selectPurchaseHelmetIndex = -1;
        data.selectPurchaseHelmetIndex = 0;
        var helmet = data.selectHelmet!;
        Assert.Null(helmet.transform.parent);
        // Choosing the rider must attach the waiting helmet object itself, not a second copy, and
        // place it at the head's origin.
        data.selectPurchaseRiderIndex = 0;
        var rider = data.selectRider!.GetComponent<TestRiderModel>()!;
        Assert.Same(helmet, rider.helmetSlot);
        Assert.Same(head.transform, helmet.transform.parent);
        Assert.Equal(Vector3.zero, helmet.transform.localPosition);
    }

    [Fact]
    public void ChangingTheSelectedMotorbikeReplacesItsModel()
    {
        GameData.Load();
        data.AddPurchaseMotorbike(2, 0, 1);
        var first = data.selectMotorbike!;
        data.selectPurchaseMotorbikeIndex = 1;
        // The old model is gone only after a step. The variable still refers to it, but a
        // destroyed object compares equal to null.
        host.Step();
        Assert.True(first == null);
        Assert.Equal("Motorbike2", data.selectMotorbike!.name);
    }

    /// <summary>
    /// SS occurs only at position 4, so the seed makes no difference. X matches no record, and the
    /// result is position 0, not -1.
    /// </summary>
    [Theory]
    [InlineData("SS", 0, 4)]
    [InlineData("SS", 3, 4)]
    [InlineData("X", 2, 0)]
    public void TheClassWalkTakesAMatchOrFallsBackToTheFirstRecord(string class_, int seed, int expected)
    {
        Random.InitState(seed);
        Assert.Equal(expected, GameData.PickRandomPosition(data.motorbikeDatas, class_));
    }

    /// <summary>
    /// Helmet 1 belongs to iOS and 2 is the Droid, which leaves 0 and 3. Sixty riders make it very
    /// unlikely that one of the two never turns up. Both rider templates get a model because the
    /// rider is random too.
    /// </summary>
    [Fact]
    public void AIRidersNeverWearTheDroidHelmet()
    {
        foreach (var path in new[] { "Test/Rider0", "Test/Rider1" })
            Resources.Load<GameObject>(path)!.AddComponent<TestRiderModel>().head = new GameObject("head").transform;
        GameData.Load();
        var worn = new HashSet<string>();
        for (var i = 0; i < 60; i++) worn.Add(data.InstantiateRandomRider()!.GetComponent<TestRiderModel>()!.helmetSlot!.name);
        Assert.Equal(["Helmet0", "Helmet3"], worn.Order());
    }

    /// <summary>
    /// Offers its own object as the only front tyre and no rear one, which is enough for the tyre's
    /// look to be copied on to it.
    /// </summary>
    sealed class OneWheelModel : GameBehaviour, IMotorbikeModel
    {
        public IReadOnlyList<GameObject> frontTires => [gameObject];
        public IReadOnlyList<GameObject> rearTires => [];
    }

    /// <summary>
    /// The usable list goes first: with [1] the tyre is 1 although the default is 0. Only an empty
    /// list falls back to the default.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, 0, "Tire1")]
    [InlineData(new int[0], 1, "Tire1")]
    [InlineData(new[] { 0 }, 1, "Tire0")]
    public void AIMotorbikesWearATyreTheirMotorbikeAccepts(int[] usable, int defaultTire, string expected)
    {
        var bike = data.motorbikeDatas[2];
        bike.usableTireIDs = [.. usable];
        bike.defaultTireID = defaultTire;
        bike.template!.AddComponent<OneWheelModel>();
        var worn = new HashSet<string>();
        // Records the name of the tyre being copied in place of copying it; Dispose in the base
        // class puts the real hook back.
        SharedMaterials.copy = (tire, _) => worn.Add(tire.name);
        for (var i = 0; i < 20; i++) Assert.NotNull(data.InstantiateRandomMotorbike(bike.class_));
        Assert.Equal([expected], worn);
    }
}
