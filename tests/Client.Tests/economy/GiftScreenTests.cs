/*
 * Checks giving coins, items and collection pieces to another player. The recipient is held in
 * static UID fields, which the constructor fills before a screen opens. A coin test goes through
 * OpenCoins, changes the amount by text or slider, presses MakeGiftButton and lets the script
 * accept, refuse or stay silent. In each case the loader and the input block have to end, or the
 * player would be stuck.
 */
using Duvarlin.Client;

namespace Duvarlin.Tests;

/// <summary>The three gift screens against a scripted server.</summary>
public sealed class GiftScreenTests : IDisposable
{
    /// <summary>
    /// Shared by the item and the collection replies, which wrap the same catalog entry
    /// differently.
    /// </summary>
    private const string Cats =
        """{"id":"smile_cats","name":{"en":"Cats"},"desc":{"en":""},"index":0,"mask":2,"price":5}""";

    private readonly App _app = App.LoggedIn();

    public GiftScreenTests() =>
        SendCoinsMenu.UID = SendCoinsBar.UID = SendAssetsMenu.UID = SendCollectionMenu.UID = "123";

    private static bool IsWaiting => Navigator.Instance.Loader.Active;

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// The slider is logarithmic, amount = 10^(position / 250): 1 is at 0, 100 at 500 and 10,000 at
    /// 1000. Input outside 1 to 10,000 is clamped and text that is no number becomes 1, but an
    /// empty field stays empty.
    /// </summary>
    [Theory]
    [InlineData("0", "1", 0)]
    [InlineData("-5", "1", 0)]
    [InlineData("abc", "1", 0)]
    [InlineData("0100", "100", 500)]
    [InlineData("123456", "10000", 1000)]
    [InlineData("", "", 0)]
    public void ATypedAmountIsCorrectedAndMovesTheSlider(string typed, string shown, int slider)
    {
        var menu = OpenCoins();

        // Sets the field and passes the same text to the handler, as typing would.
        menu.ChangeText(menu.CoinInput.Text = typed);
        _app.Wait(0.1f);

        Assert.Equal((shown, slider), (menu.CoinInput.Text, menu.Slider.Value));
    }

    [Fact]
    public void WhatIsTypedWhileTheSliderIsHeldGivesWayToTheSlider()
    {
        var menu = OpenCoins();
        var middle = App.MiddleOf(menu.Slider);

        // The press starts off-centre so that the move to the middle is a real drag. It ends at
        // 500, which is 100 coins, and the 7 is lost.
        _app.Stage.Touch.Press(middle + new Vector2(40, 0));
        _app.Step();
        _app.Stage.Touch.Move(middle);
        _app.Step();
        menu.ChangeText(menu.CoinInput.Text = "7");
        _app.Stage.Touch.Release(middle);
        _app.Wait(0.1f);

        Assert.Equal(("100", 500), (menu.CoinInput.Text, menu.Slider.Value));
    }

    [Fact]
    public void APressOnTheSliderEndsTypingInTheAmount()
    {
        var menu = OpenCoins();
        _app.Tap("CoinInput");
        // Selecting everything makes the 5 replace the amount instead of extending it.
        _app.Press(Key.SelectAll);
        _app.Type("5");
        Assert.True(menu.CoinInput.IsFocused);

        _app.Tap("Slider");
        var slid = menu.CoinInput.Text;
        // The field has lost focus, so this key must change nothing.
        _app.Type("7");

        Assert.False(menu.CoinInput.IsFocused);
        Assert.Equal((slid, menu.Slider.Value), (menu.CoinInput.Text, 500));
    }

    [Fact]
    public void TheSlidAmountIsSentWithANewCodeEachTimeAndTheWaitEnds()
    {
        var menu = OpenCoins();
        _app.Server.Expect("get_user_info", """{"id": 123}""");
        // 10^(300 / 250) is about 15.85, sent as 16.
        menu.Slider.Value = 300;
        _app.Tap("MakeGiftButton");
        var first = SendCoinsMenu.VerifyCode!;
        Assert.Matches("^[A-Z]{15}$", first);
        _app.Server.Expect("present", $$"""{"id":123, "amount":16, "verify_code":"{{first}}"}""");

        // Still waiting after 20.5 seconds and given up one second later, so the time limit lies
        // between the two.
        _app.Wait(20.5f);
        Assert.True(IsWaiting && MainUI.IsUIBlocked());
        _app.Wait(1);
        Assert.Equal(User.Translate["present_send_error"], Navigator.Instance.Dialog.Title);
        _app.Answer(0);

        _app.Tap("MakeGiftButton");
        Assert.NotEqual(first, _app.Server.Expect("present").Text("verify_code"));
        // Leaving the screen while the second gift is unanswered must also release the block.
        Navigator.Show(MainMenu.SCREEN_ID, true);
        Assert.False(IsWaiting || MainUI.IsUIBlocked());
        Assert.Equal("20", OpenCoins().CoinInput.Text);
    }

    /// <summary>
    /// A null key means that only the end of the wait is checked, not a text.
    /// </summary>
    [Theory]
    [InlineData("verify_code_wrong", "wrong_confirm_code")]
    [InlineData("pin_wrong", "error_gift")]
    [InlineData("no_coins", "confirm_no_coins")]
    [InlineData("anything", null)]
    public void EveryRefusalEndsTheWaitForACoinGift(string code, string? key)
    {
        OpenCoins();
        _app.Tap("MakeGiftButton");

        _app.Server.SendError(code);

        if (key is not null)
        {
            Assert.Equal(User.Translate[key], Navigator.Instance.Dialog.Title);
            _app.Answer(0);
        }

        Assert.False(IsWaiting || MainUI.IsUIBlocked());
    }

    [Fact]
    public void AFriendIsShownWithoutAskingTheServer()
    {
        // With the friend's details already stored, the screen has no need to ask for them.
        Settings.Save("tmp_friend", """{"user":{"name":"Bob", "score":"10", "dtp":"2000-01-01T00:00:00Z"}}""");

        OpenCoins();

        Assert.Equal("Bob", _app.Find<SendCoinsBar>().NameText.Text);
        _app.Server.ExpectNo("get_user_info");
    }

    [Fact]
    public void ARefusedItemTakesTheLoaderDown()
    {
        Navigator.Show(SendAssetsMenu.SCREEN_ID, true);
        _app.Server.Expect("get_gift_assets", """{"id": 123}""");
        _app.Server.Send("gift_assets", $$"""{"smile":[{{Cats}}]}""");
        _app.Tap(_app.Find<InventoryItem>());
        _app.Answer(1);
        _app.Server.Expect("gift_asset", """{"asset_id":"smile_cats", "to_id":123}""");
        Assert.True(IsWaiting);

        _app.Server.SendError("asset_wrong");

        Assert.False(IsWaiting);
    }

    [Theory]
    [InlineData("no_items", "coll_no_items_err")]
    [InlineData("gift_coll_item", "gift_coll_item_err")]
    public void ARefusedPieceIsExplained(string code, string key)
    {
        // A cell number is not a piece id, so the id behind cell 4 is looked up and used in both
        // the reply and the expected request.
        var piece = SendSmile.GetSmilePosition(4);
        Navigator.Show(SendCollectionMenu.SCREEN_ID, true);
        _app.Server.Expect("get_user_coll", "");
        // The spaces between the last braces matter: four closing braces in a row would not
        // compile in a $$ literal.
        _app.Server.Send("user_coll", $$"""{"smile_cats":{"items":{"{{piece}}":2},"ass":{{Cats}} } }""");
        _app.Tap(_app.Find<InventoryItem>());
        _app.Tap("SmileCell4");
        _app.Server.Expect("gift_coll_item", $$"""{"coll_id":"smile_cats","item_id":{{piece}},"to_id":123}""");

        _app.Server.SendError(code);

        Assert.Equal(User.Translate[key], Navigator.Instance.Dialog.Title);
    }

    /// <summary>
    /// One frame must pass after Show before the menu is looked up and used.
    /// </summary>
    private SendCoinsMenu OpenCoins()
    {
        Navigator.Show(SendCoinsMenu.SCREEN_ID, true);
        _app.Step();
        return _app.Find<SendCoinsMenu>();
    }
}
