/*
 * Sends the state of a view's components as one stamped parcel and applies such parcels on
 * arrival. Write and Read both walk the owner's component list and match frames to components by
 * position alone, so that order and the set of streamed components must agree at both ends. The
 * writers and readers are reused between calls.
 */
namespace Krvl.Game;

/// <summary>Packs a view's streamed components into a parcel, each in a frame of its own, and unpacks them again.</summary>
internal sealed class ViewStreams
{
    private const double StampsPerSecond = 1000;

    private readonly WireWriter body = new();
    private readonly WireReader frames = new();
    private readonly StreamOut output = new();
    private readonly StreamIn input = new();

    /// <summary>Null when no component wrote anything. The body is valid until the next call.</summary>
    public Parcel? Write(RoomView view, double now)
    {
        body.Clear();
        var hasContent = false;
        var components = view.Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IStreamed streamed)
                continue;
            // Cleared even for an inactive component, which then adds an empty frame and keeps
            // later frames in place.
            output.Wire.Clear();
            if (components[i].IsActive)
                Log.Guard((streamed, output), static each => each.streamed.Write(each.output));
            hasContent |= output.Wire.Length > 0;
            body.Bytes(output.Wire.Written.Span);
        }
        return hasContent ? new Parcel(ParcelKind.Stream, view.Id, StampOf(now), body.Written) : null;
    }

    public void Read(RoomView view, Parcel parcel, double now)
    {
        // The signed 16-bit difference undoes the stamp's wrap, for parcels within about 32
        // seconds of now. At 65,546 ms the local stamp is 10; a parcel stamped 65,530 gives -16,
        // hence 65,530 ms.
        var sentAt = (Math.Floor(now * StampsPerSecond) + (short)(parcel.Stamp - StampOf(now))) / StampsPerSecond;
        // Drops duplicates and parcels overtaken by a newer one.
        if (sentAt <= view.StreamTime)
            return;
        view.StreamTime = sentAt;
        frames.Open(parcel.Body);
        var components = view.Owner.Components;
        for (var i = 0; i < components.Count && !frames.AtEnd; i++)
        {
            if (components[i] is IStreamed streamed)
                Log.Guard((streams: this, streamed), static each => each.streams.ReadFrame(each.streamed));
        }
    }

    private static ushort StampOf(double seconds) => (ushort)(long)Math.Floor(seconds * StampsPerSecond);

    private void ReadFrame(IStreamed streamed)
    {
        try
        {
            // An empty frame leaves the component as it was.
            if (!input.Wire.Open(frames.Bytes()).AtEnd)
                streamed.Read(input);
        }
        catch (InvalidDataException malformed)
        {
            Log.Warning(malformed.Message);
        }
    }
}
