# The items in play at Town Normal, for docs/shots/items: the bazooka blasting a chaser, a cart
# loaded with riders, a chaser flushed down the toilet, the bat's swing, the megaphone's balls and
# the decoy that the chasers run to.
seed 4
ads ready
set-save Coin 1000
set-flag Title.isOniGokko true
set-flag Title.isNormal true

# Bazooka: readied on the shoulder, a chaser that comes close is blasted away.
set-save BazookaItem 5
set-flag TitleCoinCounter.isBazookaItem true
scene TownScene
wait 0.5
click OnBazookaClick
expect-active M72 true
wait 0.3
place Enemy ShoppingCartSpawn
frames 8
expect-text GameOverText ""
expect-save BazookaItem 4
screenshot docs/shots/items/bazooka-aimed.png
set-flag TitleCoinCounter.isBazookaItem false

# Cart: at Town Hard, invincible from a can, the chasers that run into the cart climb on; the
# camera pulls far back with each rider while the cart is pushed.
seed 4
set-flag Title.isNormal false
set-flag Title.isHard true
set-save ShoppingCartItem 2
set-flag TitleCoinCounter.isShoppingCart true
scene TownScene
wait 0.3
click OnShoppingCartClick
place Player MutekiCan
wait 7
expect-text GameOverText ""
expect-value ShoppingCart ShoppingCartState.cartEnemyCount 3
# Put down, the cart keeps its stack and the camera comes back in close.
click ShoppingCartPutClick
frames 3
expect-value Player PlayerMovement.cameraStartLocalPos 0,15,-15
stick left -1 -0.5
wait 0.45
stick left 0 0
frames 2
screenshot docs/shots/items/cart-loaded.png
set-flag TitleCoinCounter.isShoppingCart false
set-flag Title.isHard false
set-flag Title.isNormal true

# Toilet: placed ahead, the hero steps back, and a chaser that walks in is flushed in a whirl.
set-save ToilletItem 2
set-flag TitleCoinCounter.isToillet true
scene TownScene
wait 0.3
click ToilletClick
expect-count Toillet 1
stick left 0.7 -0.7
wait 0.5
stick left 0 0
place Enemy Toillet
frames 50
screenshot docs/shots/items/toilet-flush.png
set-flag TitleCoinCounter.isToillet false

# Bat: in hand, one swing sends a chaser flying.
set-save HomeRunBatItem 2
set-flag TitleCoinCounter.isHomeRunBat true
scene TownScene
wait 0.3
click OnHomeRunBatClick
expect-active homeRunBat1 true
click HomeRunBatAtack
place Enemy HomeRunBatAria
frames 10
expect-text GameOverText ""
screenshot docs/shots/items/bat-swing.png
set-flag TitleCoinCounter.isHomeRunBat false

# Megaphone: a stream of Bobun balls at the nearest chaser.
set-save BobunMegaItem 2
set-flag TitleCoinCounter.isBobunMega true
scene TownScene
wait 0.3
click BobunMegaPhoneClick
expect-active bobunMegaPhone true
click BobunSpawn
frames 4
click BobunSpawn
frames 4
click BobunSpawn
frames 4
click BobunSpawn
frames 4
click BobunSpawn
frames 4
click BobunSpawn
frames 4
click BobunSpawn
frames 4
click BobunSpawn
frames 4
click BobunSpawn
frames 4
click BobunSpawn
frames 3
screenshot docs/shots/items/megaphone-balls.png
set-flag TitleCoinCounter.isBobunMega false

# Decoy: a waving Zanpo in front of the hero; the chasers go for it instead.
set-save DummyItem 2
set-flag TitleCoinCounter.isDummyItem true
scene TownScene
wait 0.3
click DummyClick
expect-count Dummy 1
stick left 0.7 -0.7
wait 0.4
stick left 0 0
wait 3.6
expect-text GameOverText ""
screenshot docs/shots/items/decoy.png
set-flag TitleCoinCounter.isDummyItem false
