namespace Vondrapix.Models;

/// <summary>A form post's payload: where it goes, its body, and who hears the outcome.</summary>
public interface IFormPostModel
{
    /// <summary>The endpoint, or null when it is not configured.</summary>
    Uri GetUri();

    /// <summary>The encoded form body, or null when it cannot be built.</summary>
    string GetQuery();

    void OnSended(bool isSuccess);
}
