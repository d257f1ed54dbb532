namespace Lanternmoor.Engine.Web;

/// <summary>
/// What a <see cref="PlainHttpServer"/> sends back. <see cref="SentLength"/>, when set, cuts the body off
/// after that many bytes while the header still announces the whole length (tests of interrupted downloads).
/// </summary>
public readonly record struct HttpAnswer(int Status, byte[] Body, string ContentType, int? SentLength = null);
