namespace Vondrapix.Models;

/// <summary>The loading screen's argument: a timed fake progress or not, and what to run once loading is done.</summary>
public class CreateLoadingModel
{
    public bool isFakeLoading;
    public float fakeLoadingTime;
    public Action onFinishLoading;

    public CreateLoadingModel(Action onFinishLoading, bool isFakeLoading, float fakeLoadingTime)
    {
        this.onFinishLoading = onFinishLoading;
        this.isFakeLoading = isFakeLoading;
        this.fakeLoadingTime = fakeLoadingTime;
    }
}
