namespace Duvarlin.Desktop;

/// <summary>There is no in-app review here, so the client falls back on its store link.</summary>
internal sealed class ReviewPlugin : Plugin
{
    public bool IsAvailable() => false;

    public void OpenReview() => Answer("OnReviewFail");
}
