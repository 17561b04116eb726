/* A battle core without rules. It writes each call into a journal, and calls back when a test tells it to. */
#define _GNU_SOURCE
#include <pthread.h>
#include <stdarg.h>
#include <stdatomic.h>
#include <stdint.h>
#include <stdio.h>
#include <stdlib.h>
#include <string.h>
#include <time.h>

typedef const char *(*ask_callback)(const char *name, uint32_t length);
typedef void (*bytes_callback)(const void *bytes, uint32_t length);
typedef void (*read_callback)(const void *frame, uint32_t length, uint16_t id);
typedef void (*error_callback)(int error);

enum { DISCONNECTED, CONNECTING, CONNECTED };
enum event { COMMANDS, FRAME_OUT, QUESTION, FRAME_IN, CONNECT, CONNECT_FAIL, DISCONNECT };

static FILE *journal;
static char *journal_text;
static size_t journal_length;

static ask_callback ask;
static bytes_callback on_commands, on_frame_out;
static read_callback on_frame_in;
static void (*on_connect)(void);
static error_callback on_connect_fail, on_disconnect;

/* Kept without copying, as a core may until it is released. */
static const char *answer, *first_action;
static const char *echo;

static atomic_int link_state, flooding, flood_count, emitting;
static pthread_t flood_thread, emit_thread;

static void note(const char *format, ...)
{
    va_list values;
    va_start(values, format);
    vfprintf(journal, format, values);
    va_end(values);
}

static void note_bytes(const uint8_t *bytes, uint32_t length)
{
    for (uint32_t i = 0; i < length; i++)
        note("%02X", bytes[i]);
    note("\n");
}

/* Waits for a thread, though not for ever. */
static void join(pthread_t thread)
{
    struct timespec deadline = { .tv_sec = time(NULL) + 20 };
    note(pthread_timedjoin_np(thread, NULL, &deadline) ? "Thread stuck\n" : "Thread ended\n");
}

void MainLogic_Create(void) { note("Create\n"); }
void MainLogic_SetClientCamp(int camp) { note("SetClientCamp %d\n", camp); }
void MainLogic_BattleStart(int reconnect) { note("BattleStart %d\n", reconnect); }
void MainLogic_OnDisconnect(void) { note("OnDisconnect\n"); }
void MainLogic_Local_GenBoss(uint16_t camp, int id) { note("GenBoss %d %d\n", camp, id); }
void MainLogic_Local_ClearMonster(uint16_t camp) { note("ClearMonster %d\n", camp); }
void MainLogic_Local_AddEmoney(uint16_t camp, int energy) { note("AddEmoney %d %d\n", camp, energy); }

void MainLogic_InitModule(ask_callback callback)
{
    ask = callback;
    note("InitModule\n");
}

int MainLogic_BattleInit(int type, bytes_callback commands, bytes_callback frame_out)
{
    on_commands = commands;
    on_frame_out = frame_out;
    note("BattleInit %d\n", type);
    return 0;
}

void MainLogic_OnRcvMsg(int actor, const uint8_t *frame, uint16_t length)
{
    note("OnRcvMsg %d ", actor);
    note_bytes(frame, length);
}

void MainLogic_SendCmd(const char *text, uint32_t length)
{
    if (!first_action)
        first_action = text;
    note(strlen(text) == length ? "SendCmd %s\n" : "SendCmd %s with a wrong length\n", text);
    if (echo)
        on_commands(echo, strlen(echo));
}

void MainLogic_Release(void)
{
    if (atomic_exchange(&emitting, 0))
        join(emit_thread);
    note("Release %s\n", first_action ? first_action : "-");
    first_action = NULL;
}

void MainLogic_Local_AddMonster(uint16_t camp, int id, int life, int distance)
{
    note("AddMonster %d %d %d %d\n", camp, id, life, distance);
}

void MainLogic_Local_AddHero(int actor, int id, int level, int weapon, int cell, int star)
{
    note("AddHero %d %d %d %d %d %d\n", actor, id, level, weapon, cell, star);
}

void ToolSet_InitRandSeed(int seed) { (void)seed; }
void ToolSet_RandDiscard(int count) { (void)count; }
int ToolSet_GetRand(int max) { return max - 1; }

int Raknet_GetConnectState(void) { return link_state; }
void Raknet_Disconnect(void) { link_state = DISCONNECTED; }

int Raknet_Init(read_callback read, void (*connect)(void), error_callback fail, error_callback lost, int thread, int v6)
{
    on_frame_in = read;
    on_connect = connect;
    on_connect_fail = fail;
    on_disconnect = lost;
    note("Raknet_Init %d %d\n", thread, v6);
    return 1;
}

int Raknet_Connect(const char *host, uint32_t port)
{
    link_state = CONNECTING;
    note("Raknet_Connect %s %u\n", host, port);
    return 1;
}

void Raknet_SendMsg(const uint8_t *frame, uint32_t length, int16_t reliability)
{
    note("Raknet_SendMsg %d ", reliability);
    note_bytes(frame, length);
}

void Raknet_Dispose(void)
{
    link_state = DISCONNECTED;
    if (atomic_exchange(&flooding, 0))
        join(flood_thread);
}

struct call { enum event event; const uint8_t *bytes; uint32_t length; };

static void *call_back(void *argument)
{
    struct call *call = argument;
    switch (call->event) {
    case COMMANDS: on_commands(call->bytes, call->length); break;
    case FRAME_OUT: on_frame_out(call->bytes, call->length); break;
    case QUESTION: answer = ask((const char *)call->bytes, call->length); break;
    case FRAME_IN: on_frame_in(call->bytes, call->length, call->bytes[2] | call->bytes[3] << 8); break;
    case CONNECT: link_state = CONNECTED; on_connect(); break;
    case CONNECT_FAIL: link_state = DISCONNECTED; on_connect_fail(17); break;
    case DISCONNECT: link_state = DISCONNECTED; on_disconnect(22); break;
    }
    return NULL;
}

static void *flood(void *unused)
{
    static const uint8_t frame[1000] = { 0xE8, 0x03, 0x01, 0x00 };
    while (flooding) {
        flood_count++;
        on_frame_in(frame, sizeof frame, 1);
    }
    return unused;
}

/* Makes one callback on a thread that the runtime has never seen. */
void test_call_back(enum event event, const uint8_t *bytes, uint32_t length)
{
    struct call call = { event, bytes, length };
    pthread_t thread;
    pthread_create(&thread, NULL, call_back, &call);
    pthread_join(thread, NULL);
}

/* Emits command text on a thread that only the release waits for. */
void test_emit_in_background(const char *text)
{
    static struct call call;
    call = (struct call) { COMMANDS, (const uint8_t *)strdup(text), strlen(text) };
    emitting = 1;
    pthread_create(&emit_thread, NULL, call_back, &call);
}

void test_flood(void)
{
    flood_count = 0;
    flooding = 1;
    pthread_create(&flood_thread, NULL, flood, NULL);
}

int test_flood_count(void) { return flood_count; }
const char *test_answer(void) { return answer; }

/* Command text with which each later action is answered from inside its call. */
void test_echo(const char *text) { echo = strdup(text); }

const char *test_journal(void)
{
    fflush(journal);
    return journal_text;
}

void test_reset(void)
{
    if (journal)
        fclose(journal);
    free(journal_text);
    journal = open_memstream(&journal_text, &journal_length);
    answer = first_action = echo = NULL;
    link_state = DISCONNECTED;
}
