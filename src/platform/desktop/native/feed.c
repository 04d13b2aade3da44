// Hands the sound device what the game's mixer wrote ahead into a ring. It is native so that the device's thread
// plays on while the runtime holds every managed thread, as a collection does: the mixer's own thread stops then, and
// the device plays what it wrote ahead of that.

#define _GNU_SOURCE
#include <sched.h>
#include <stdint.h>
#include <string.h>

typedef struct
{
    float left, right;
} frame;

// Shared with the managed side, which lays it out alike.
typedef struct
{
    frame *ring;
    uint64_t length;  // frames the ring holds
    uint64_t read;    // frames the device has taken since the start; only this file moves it
    uint64_t written; // frames past which the ring holds nothing yet; only the mixer moves it
} queue;

static queue *shared;
static int is_raised;

void lone_isle_feed_attach(queue *q)
{
    __atomic_store_n(&shared, q, __ATOMIC_RELEASE);
}

// The device's thread is put before every ordinary thread, as the sound server's own are, where the system lets it:
// a busy machine otherwise keeps it from a core for over 100 ms. It wakes only to copy, for microseconds at a time.
static void raise_this_thread(void)
{
    is_raised = 1;
#ifdef SCHED_RESET_ON_FORK
    struct sched_param lowest = {.sched_priority = 1};
    sched_setscheduler(0, SCHED_RR | SCHED_RESET_ON_FORK, &lowest);
#endif
}

// Time goes on where the mixer fell behind: what it never wrote is silence, and the read position moves past it.
void lone_isle_feed_fill(void *buffer, unsigned int frames)
{
    if (!is_raised)
        raise_this_thread();

    frame *out = buffer;
    queue *q = __atomic_load_n(&shared, __ATOMIC_ACQUIRE);
    if (q == NULL)
    {
        memset(out, 0, frames * sizeof(frame));
        return;
    }

    uint64_t read = q->read;
    uint64_t written = __atomic_load_n(&q->written, __ATOMIC_ACQUIRE);
    uint64_t ready = written > read ? written - read : 0;
    uint64_t taken = ready < frames ? ready : frames;
    for (uint64_t index = 0; index < taken; index++)
        out[index] = q->ring[(read + index) % q->length];
    memset(out + taken, 0, (frames - taken) * sizeof(frame));
    __atomic_store_n(&q->read, read + frames, __ATOMIC_RELEASE);
}
