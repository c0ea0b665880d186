/*
 * Carries the outcome of a failed request to EncryptedBundleResource, which asks it whether
 * another try makes sense and hands it on inside the RemoteProviderException when it gives up.
 * That answer rests on the exact error text alone: a text that is not listed, such as "Request
 * timeout", allows a retry, whatever the response code.
 */
namespace Talvenor;

/// <summary>Why a request failed.</summary>
public sealed record WebRequestResult(RequestResult Result, string Error, long ResponseCode, string Url)
{
    public const string Method = "GET";

    /// <summary>False for the errors that another try would only repeat.</summary>
    public bool ShouldRetryDownloadError() => Error is not (
        "Request aborted" or "Unable to write data" or "Malformed URL" or "Out of memory"
        or "Encountered invalid redirect (missing Location header?)" or "Cannot modify request at this time"
        or "Unsupported Protocol" or "Destination host has an erroneous SSL certificate"
        or "Unable to load SSL Cipher for verification" or "SSL CA certificate error" or "Unrecognized content-encoding"
        or "Request already transmitted" or "Invalid HTTP Method" or "Header name contains invalid characters"
        or "Header value contains invalid characters" or "Cannot override system-specified headers");

    public override string ToString() => $"{Result} : {Error}\nResponseCode : {ResponseCode}, Method : {Method}\nurl : {Url}";
}
