// Aether.Physics2D keeps scratch buffers in statics, so worlds must not step on two threads at once.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
