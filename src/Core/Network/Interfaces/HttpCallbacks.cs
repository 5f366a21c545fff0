namespace Brindor.Core.Network.Interfaces;

/// <summary>A request succeeded; <paramref name="httpResponse"/> is none where a layer above hands on a decoded message.</summary>
public delegate void HttpSuccessCallback<in T>(T response, HttpResponse? httpResponse);

/// <summary>A request failed: no answer (status 0) or a status outside 200..299.</summary>
public delegate void HttpErrorCallback(string errorMessage, HttpResponse httpResponse);
